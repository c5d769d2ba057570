using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

public static partial class MainScene
{
    public const string MovieButtonPath = PanelPath + "/Button_Movie";
    public const string MissionMenuPath = PanelPath + "/MissionMenu";
    public const string DailyBonusPath = PanelPath + "/DailyBonus";
    public const string RouletteMenuPath = PanelPath + "/RouletteMenu";

    /// <summary>The size of a login-bonus day: its picture five times over.</summary>
    static readonly Vector2 DayTile = new(200, 240);

    const float WheelSide = 768f;

    static readonly Color WheelInk = new(52, 28, 34);

    /// <summary>
    /// The advert button beside the release notes, with the count of today's views; it goes under the menus'
    /// panels, which are built after it.
    /// </summary>
    static Button BuildMovieButton(SceneObject panel)
    {
        var rt = RightRect(panel, "Button_Movie", new Vector2(380, 84), new Vector2(-20, -156));
        var button = CaptionedButton(rt.Owner, "button_blue", 40, out var caption);
        caption.SupportRichText = true;
        ((RectTransform)caption.SceneObject.Transform).OffsetMin = new Vector2(84, 6);
        var icon = LeftRect(rt.Owner, "Icon", new Vector2(64, 64), new Vector2(16, -10));
        var image = SceneUi.Image(icon.Owner, Color.White, SpriteSet.Root + "Menu/movie");
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return button;
    }

    /// <summary>
    /// The missions, the login bonus, the roulette on their panels, and the advert that opens the roulette, asked
    /// for from the home's button or the gem list's row.
    /// </summary>
    static void BuildRewards(Menus menus, MainManager mm, Button movieButton, Button movieRow)
    {
        var missionList = List(BodyOf(menus.Mission), "List", across: false);
        menus.Mission.Add(new MissionMenu { contentTrn = missionList.Find(TabMenu.ContentsName)!.Transform, mm = mm });

        BuildDailyBonus(menus.Daily, menus.Treasure.GetComponent<TreasureMenu>()!, mm);
        var roulette = BuildRoulette(menus.Roulette, mm);

        var movie = new MovieMenu { rouletteObj = roulette.SceneObject, text = movieButton.SceneObject.Find("Text")!.GetComponent<UiText>()! };
        movieButton.SceneObject.Add(movie);
        movieButton.OnClick.AddListener(movie.OnClick);
        movieRow.OnClick.AddListener(movie.OnClick);
    }

    /// <summary>
    /// The seven days in two rows, four then three, each where its day is whether the days before it are claimed or
    /// not. The frame's title is the bonus's own count.
    /// </summary>
    static void BuildDailyBonus(SceneObject root, TreasureMenu treasure, MainManager mm)
    {
        var title = root.Find(FramePath + "/Text_Title")!;
        title.GetComponent<LocaleText>()!.Enabled = false;
        var menu = new DailyBonusScript { titleText = title.GetComponent<UiText>()!, treasureMenu = treasure, mm = mm };

        var body = BodyOf(root);
        const float gap = 24f, top = 230f;
        for (int day = 1; day <= DailyBonusScript.Days; day++)
        {
            int row = day <= 4 ? 0 : 1, inRow = row == 0 ? 4 : 3, column = row == 0 ? day - 1 : day - 5;
            float rowWidth = inRow * DayTile.X + (inRow - 1) * gap;
            float x = (928f - rowWidth) / 2f + column * (DayTile.X + gap);
            var tile = BodyRect(body, "Day" + day, x, top + row * (DayTile.Y + 60f), DayTile.X, DayTile.Y);
            var button = tile.Owner.AddComponent<Button>();
            var picture = SceneUi.Image(tile.Owner, Color.White, SpriteSet.Root + "Daily/day" + day);
            button.TargetGraphic = picture;
            var focus = SceneUi.Stretched(tile.Owner, DailyBonusScript.FocusPath);
            ((RectTransform)focus.Transform).OffsetMin = new Vector2(-14, -14);
            ((RectTransform)focus.Transform).OffsetMax = new Vector2(14, 14);
            PopupTemplates.Sliced((RectTransform)focus.Transform, "Etc/select", 4).RaycastTarget = false;
            button.OnClick.AddListener(menu.OnClick);
            menu.buttonList.Add(button);
        }
        root.Add(menu);
    }

    /// <summary>
    /// The wheel under its pointer and the SPIN button below it. The wheel has no close of its own: the prize's
    /// popup puts it away, so a watched advert always pays.
    /// </summary>
    static RouletteMenu BuildRoulette(SceneObject root, MainManager mm)
    {
        root.Find(ClosePath)!.SetActive(false);
        var body = BodyOf(root);
        var wheel = TopRect(body, "Wheel", new Vector2(WheelSide, WheelSide), new Vector2(0, -64));
        var back = WheelLayer(wheel, "Back", "Roulette/wheel");
        var prizes = WheelLayer(wheel, "Content", "Roulette/prizes");
        var pointer = TopRect(body, "Pointer", new Vector2(96, 96), new Vector2(0, 0));
        var pointerImage = SceneUi.Image(pointer.Owner, Color.White, SpriteSet.Root + "Roulette/pointer");
        pointerImage.PreserveAspect = true;
        pointerImage.RaycastTarget = false;

        var rt = BottomRect(body, "Button_Spin", new Vector2(400, 120), Vector2.Zero);
        var button = CaptionedButton(rt.Owner, "button_green", 56, out var caption);
        caption.SupportRichText = true;
        var menu = new RouletteMenu { backTrn = back, contentTrn = prizes, button = button, text = caption, mm = mm };
        // The amounts turn with the wheel but stand upright, so every one reads wherever the wheel stops.
        float perPixel = WheelSide / MenuArt.WheelSize;
        foreach (var (angle, _, amount) in RouletteMenu.Prizes)
        {
            float a = angle * MathF.PI / 180f;
            var at = new Vector2(MathF.Sin(a), MathF.Cos(a)) * MenuArt.LabelRadius * perPixel;
            var label = prizes.Owner.NewRect("Amount" + angle.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(160, 70), at);
            SceneUi.Text(label.Owner, amount.ToString(System.Globalization.CultureInfo.InvariantCulture), 60, WheelInk).RaycastTarget = false;
            menu.labelTrns.Add(label.Owner.Transform);
        }
        button.OnClick.AddListener(menu.OnClick);
        root.Add(menu);
        return menu;
    }

    /// <summary>A picture covering the wheel and turning about its centre.</summary>
    static RectTransform WheelLayer(RectTransform wheel, string name, string sprite)
    {
        var layer = wheel.Owner.NewRect(name, new Vector2(WheelSide, WheelSide), Vector2.Zero);
        SceneUi.Image(layer.Owner, Color.White, SpriteSet.Root + sprite).RaycastTarget = false;
        return layer;
    }
}

using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

public static partial class MainScene
{
    public const string MissionMenuPath = PanelPath + "/MissionMenu";
    public const string DailyBonusPath = PanelPath + "/DailyBonus";

    /// <summary>The size of a login-bonus day: its picture five times over.</summary>
    static readonly Vector2 DayTile = new(200, 240);

    /// <summary>The missions and the login bonus on their panels.</summary>
    static void BuildRewards(Menus menus, MainManager mm)
    {
        var missionList = List(BodyOf(menus.Mission), "List", across: false);
        menus.Mission.Add(new MissionMenu { contentTrn = missionList.Find(TabMenu.ContentsName)!.Transform, mm = mm });
        BuildDailyBonus(menus.Daily, menus.Treasure.GetComponent<TreasureMenu>()!, mm);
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
}

using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

public static partial class BattleScene
{
    /// <summary>What the battle's code holds of the HUD.</summary>
    internal sealed record Hud(
        UiText TimerText, UiText CoinText, UiText GemText, UiText LvText, UiText KillText, UiText EnemyText,
        Slider ExpSlider, Slider HpSlider, GetContainerScript Container, Controller Pad,
        SceneObject LvPopup, SceneObject TreasurePopup, SceneObject GameOverTitle, SceneObject GameOverButtons,
        Button ReviveButton, Button ReturnButton);

    static readonly Color Ink = new(255, 244, 214);

    /// <summary>The red of "GAME OVER" and "WARNING": light enough to read against its dark rim.</summary>
    static readonly Color AlarmRed = new(255, 84, 84);
    static readonly Color GameOverDim = new(8, 6, 16, 170);
    static readonly Color Panel = new(22, 18, 34, 200);

    /// <summary>
    /// "MainObject/Canvas": clock, coins and gems, level, kills, the two bars, held skills and artifacts, the pad, the
    /// level-up and chest popups and the game over; the chest's banner and fireworks go under the camera.
    /// </summary>
    static Hud BuildHud(Transform camera)
    {
        var main = new SceneObject("MainObject");
        var canvasObj = main.NewChild("Canvas", rect: true);
        var canvas = canvasObj.AddComponent<Canvas>();

        // The pad lies under everything else, so a touch on the HUD's buttons never starts it.
        var pad = BuildPad(canvasObj, canvas);

        var top = Rect("Top", canvasObj, new Vector2(0, 260), anchor: new Vector2(0.5f, 1f));
        top.AnchorMin = new Vector2(0f, 1f);
        top.AnchorMax = new Vector2(1f, 1f);
        top.Pivot = new Vector2(0.5f, 1f);
        top.AnchoredPosition = Vector2.Zero;
        Img(top.Owner, null, Panel);

        var exp = Bar("ExpSlider", top.Owner, new Vector2(1000, 28), new Vector2(0, -30), new Color(86, 170, 255));
        var timer = Text("TimerText", top.Owner, "00:00", 64, new Vector2(0, -90), new Vector2(300, 70));
        var lvLabel = Text("LvLabel", top.Owner, "Lv", LabelSize, new Vector2(-440, -90), new Vector2(80, 60));
        lvLabel.Alignment = TextAnchor.MiddleRight;
        var lv = Text("LvText", top.Owner, "1", LabelSize, new Vector2(-360, -90), new Vector2(100, 60));
        var kills = Counter("Kill", top.Owner, "Texture/Battle/enemy_10001", new Vector2(330, -90));
        var coins = Counter("Coin", top.Owner, "Texture/Battle/coin", new Vector2(-380, -160));
        var gems = Counter("Gem", top.Owner, "Texture/Battle/gem", new Vector2(-130, -160));
        var enemies = Counter("Enemy", top.Owner, "Texture/Battle/enemy_06015", new Vector2(330, -160));

        var container = BuildHeld(top.Owner);

        var hp = HpBar(canvasObj);

        var lvPopup = LvPopupTemplate.Build(canvasObj, container);
        var treasurePopup = TreasurePopupTemplate.Build(canvasObj, camera, container, lvPopup.GetComponent<LvPopupScript>()!);

        // The game over shuts the field away: a dim over everything the battle draws, its title over the dim.
        var title = Rect("GameOverTitle", canvasObj);
        title.Stretch();
        title.Owner.SetActive(false);
        var dim = Rect("Dim", title.Owner);
        dim.Stretch();
        Img(dim.Owner, null, GameOverDim);
        var titleText = Text("Text", title.Owner, "GAME OVER", 140, new Vector2(0, 300), new Vector2(1000, 200));
        titleText.Color = AlarmRed;
        TextStyle.Outlined(titleText, TextStyle.HeavyRimWidth);

        var buttons = Rect("GameOverButtons", canvasObj, new Vector2(900, 420), new Vector2(0, -200));
        buttons.Owner.SetActive(false);
        var revive = MenuButton("Button_Revive", buttons.Owner, "Revive", "復活", "Texture/Menu/button_green", new Vector2(0, 110));
        var back = MenuButton("Button_Return", buttons.Owner, "Return", "もどる", "Texture/Menu/button_blue", new Vector2(0, -110));

        return new Hud(timer, coins, gems, lv, kills, enemies, exp, hp, container, pad, lvPopup, treasurePopup,
            title.Owner, buttons.Owner, revive, back);
    }

    static Controller BuildPad(SceneObject canvasObj, Canvas canvas)
    {
        var ring = Rect("Ring", canvasObj, new Vector2(200, 200));
        Img(ring.Owner, "Texture/Effect/aura", new Color(255, 255, 255, 90));
        var arrows = new SceneObject[4];
        string[] names = ["FocusTL", "FocusTR", "FocusBL", "FocusBR"];
        Vector2[] at = [new(-80, 80), new(80, 80), new(-80, -80), new(80, -80)];
        // One arrow picture, turned to point into each quadrant.
        float[] turn = [0f, -90f, 90f, 180f];
        for (int i = 0; i < 4; i++)
        {
            var a = Rect(names[i], ring.Owner, new Vector2(40, 40), at[i]);
            a.LocalRotation = turn[i];
            Img(a.Owner, "Texture/Menu/pad_arrow", new Color(255, 244, 214, 220));
            a.Owner.SetActive(false);
            arrows[i] = a.Owner;
        }
        var knob = Rect("Knob", canvasObj, new Vector2(90, 90));
        Img(knob.Owner, "Texture/Menu/pad_knob", new Color(255, 255, 255, 200));
        ring.Owner.SetActive(false);
        knob.Owner.SetActive(false);

        var pad = canvasObj.AddComponent<Controller>();
        pad.knobRect = knob;
        pad.ringRect = ring;
        (pad.focusTL, pad.focusTR, pad.focusBL, pad.focusBR) = (arrows[0], arrows[1], arrows[2], arrows[3]);
        pad.canvas = canvas;
        return pad;
    }

    static GetContainerScript BuildHeld(SceneObject top)
    {
        var held = Rect("GetContainer", top, new Vector2(1000, 90), new Vector2(0, -225));
        var container = held.Owner.AddComponent<GetContainerScript>();
        for (int i = 0; i < 5; i++)
        {
            var slot = IconSlot("Slot" + (i + 1), held.Owner, new Vector2(-440 + i * 100, 0));
            container.skillObjList.Add(slot);
        }
        var row = Rect("Artifacts", held.Owner, new Vector2(0, 80), new Vector2(60, 0));
        row.Pivot = new Vector2(0f, 0.5f);
        var layout = row.Owner.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 6;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        row.Owner.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        container.artifactTrn = row;
        return container;
    }

    /// <summary>The smallest text size of the HUD: its capitals 12 pixels tall at the default window.</summary>
    public const int SmallestFontSize = 44;

    /// <summary>The size of the HUD's level, coins, gems and counts: read at a glance in the middle of a fight.</summary>
    const int LabelSize = 52;

    /// <summary>An icon with its level badge: "Image", "LvBg", "LvBg/LvText", "LvBg/MaxIcon".</summary>
    internal static SceneObject IconSlot(string name, SceneObject? parent, Vector2 at, float size = 80)
    {
        var slot = Rect(name, parent, new Vector2(size, size), at);
        slot.Owner.AddComponent<LayoutElement>();
        var image = Rect("Image", slot.Owner, new Vector2(size, size));
        Img(image.Owner, null, Color.White).PreserveAspect = true;
        // The badge is sized for a readable number, however small the icon.
        float badgeSize = MathF.Max(size * 0.45f, SmallestFontSize);
        var badge = Rect("LvBg", slot.Owner, new Vector2(badgeSize, badgeSize), new Vector2(size * 0.32f, -size * 0.32f));
        Img(badge.Owner, "Texture/Etc/notification_bg", Color.White);
        var text = Text("LvText", badge.Owner, "", SmallestFontSize, Vector2.Zero, new Vector2(badgeSize, badgeSize));
        text.RaycastTarget = false;
        var max = Rect("MaxIcon", badge.Owner, new Vector2(badgeSize * 0.9f, badgeSize * 0.9f));
        Img(max.Owner, "Texture/Etc/max", Color.White).Enabled = false;
        return slot.Owner;
    }

    static UiText Counter(string name, SceneObject parent, string icon, Vector2 at)
    {
        var icn = Rect(name + "Icon", parent, new Vector2(50, 50), at);
        Img(icn.Owner, icon, Color.White).PreserveAspect = true;
        var text = Text(name + "Text", parent, "0", LabelSize, at + new Vector2(110, 0), new Vector2(160, 60));
        text.Alignment = TextAnchor.MiddleLeft;
        return text;
    }

    static Slider Bar(string name, SceneObject parent, Vector2 size, Vector2 at, Color fill)
    {
        var bar = Rect(name, parent, size, at);
        Img(bar.Owner, null, new Color(30, 24, 40, 220));
        return Gauge(bar.Owner, bar.Owner, fill, 0f);
    }

    /// <summary>A slider on <paramref name="bar"/> that only shows its value, as a fill across <paramref name="area"/>.</summary>
    static Slider Gauge(SceneObject bar, SceneObject area, Color fill, float value)
    {
        var fillRect = Rect("Fill", area, Vector2.Zero);
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = Vector2.One;
        Img(fillRect.Owner, null, fill);
        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Transition = Transition.None;
        slider.FillRect = fillRect;
        slider.Value = value;
        return slider;
    }

    /// <summary>Canvas units to one world unit: the field and the canvas fill the same band, 10 units and 1800 tall.</summary>
    public const float CanvasUnitsPerWorldUnit = 1800f / (2f * ViewHalfHeight);

    /// <summary>World units below the player's centre where the hit-point bar's top stands: under the feet, clear of the wobble.</summary>
    public const float HpBarTop = -0.56f;

    /// <summary>The outline's width in canvas units, about a pixel at the default window.</summary>
    public const float HpBarOutline = 3f;

    static readonly Color HpOutline = new(255, 244, 214, 230);
    static readonly Color HpBack = new(18, 12, 22, 235);
    static readonly Color HpFill = new(226, 52, 52);

    /// <summary>
    /// The hit-point bar, just under the player's feet: a thin light outline round a dark back and the red fill.
    /// The player stays at the band's centre, so a fixed place on the canvas follows him at any window size.
    /// </summary>
    static Slider HpBar(SceneObject canvasObj)
    {
        const float height = 20f;
        var bar = Rect("HpBar", canvasObj, new Vector2(50, height), new Vector2(0, HpBarTop * CanvasUnitsPerWorldUnit - height / 2f));
        Img(bar.Owner, null, HpOutline);
        var back = Inset(Rect("Back", bar.Owner), HpBarOutline);
        Img(back.Owner, null, HpBack);
        var area = Inset(Rect("FillArea", bar.Owner), HpBarOutline);
        return Gauge(bar.Owner, area.Owner, HpFill, 1f);
    }

    static RectTransform Inset(RectTransform rt, float by)
    {
        rt.Stretch();
        rt.OffsetMin = new Vector2(by, by);
        rt.OffsetMax = new Vector2(-by, -by);
        return rt;
    }

    static Button MenuButton(string name, SceneObject parent, string english, string japanese, string sprite, Vector2 at)
    {
        var rt = Rect(name, parent, new Vector2(560, 160), at);
        var b = rt.Owner.AddComponent<Button>();
        var image = rt.Owner.AddComponent<Image>();
        image.Sprite = Assets.Load<Sprite>(sprite);
        image.Type = ImageType.Sliced;
        var text = TextStyle.Caption(Text("Text", rt.Owner, LocaleRule.Pick(japanese, english), 60, Vector2.Zero, new Vector2(560, 160)));
        var locale = text.SceneObject.AddComponent<LocaleText>();
        locale.english = english;
        locale.japanese = japanese;
        return b;
    }

    static RectTransform Rect(string name, SceneObject? parent, Vector2 size = default, Vector2 at = default, Vector2? anchor = null)
    {
        var rt = parent.NewRect(name, size, at);
        // Anchors keep the size delta and the anchored position already set.
        if (anchor is { } a)
        {
            rt.AnchorMin = a;
            rt.AnchorMax = a;
        }
        return rt;
    }

    static Image Img(SceneObject o, string? sprite, Color color)
    {
        var image = o.AddComponent<Image>();
        if (sprite != null) image.Sprite = Assets.Load<Sprite>(sprite);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    static UiText Text(string name, SceneObject parent, string text, int size, Vector2 at, Vector2 box)
    {
        var rt = Rect(name, parent, box, at);
        var t = rt.Owner.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = Ink;
        t.Alignment = TextAnchor.MiddleCenter;
        t.RaycastTarget = false;
        // Whatever the battle's canvas writes stands over the field or a see-through panel.
        return TextStyle.Outlined(t);
    }
}

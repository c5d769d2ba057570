using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The battle chest popup of the HUD, stored switched off: a backdrop that keeps touches off the battle, the panel
/// "Popup" with its heading, the closed chest, the open chest with the coin counter, the five reward slots (each a
/// button with an "Image") and the open and close buttons, and over the panel the three colour bands. The premiere
/// banner and the fireworks are world pictures under the camera, drawn over the canvases where "Effects" stands:
/// over the bands, under the detail popups that open over the chest. The scene sets the run controller.
/// </summary>
public static class TreasurePopupTemplate
{
    public const string Name = "TreasurePopup";
    public const string OpenPath = "Popup/Button_Open";
    public const string ClosePath = "Popup/Button_Close";
    public const string CoinTextPath = "Popup/OpenSet/CoinText";
    public static readonly string[] SlotPaths = ["Popup/Slots/Slot1", "Popup/Slots/Slot2", "Popup/Slots/Slot3", "Popup/Slots/Slot4", "Popup/Slots/Slot5"];

    const float PanelWidth = 960f;
    const float PanelHeight = 1200f;
    const float ChestY = 220f;
    const float ButtonsY = -470f;
    /// <summary>The slots' places are small numbers: their row is drawn this many times larger.</summary>
    const float SlotRowScale = 3.5f;
    const float SlotSize = 50f;
    static readonly Color HeadingColor = new(255, 214, 102);
    static readonly Color CounterColor = new(255, 232, 140);

    /// <summary>Canvas units above the view's centre of the chest's picture, where the bands and the banner show.</summary>
    public const float BandY = ChestY + PanelDrop.ToY;

    public static SceneObject Build(SceneObject canvas, Transform camera, GetContainerScript container, LvPopupScript lvScript)
    {
        var root = canvas.NewRect(Name, Vector2.Zero, Vector2.Zero, active: false);
        root.Stretch();

        PopupTemplates.Backdrop(root);
        var panel = PopupTemplates.Panel(root, new Vector2(PanelWidth, PanelHeight));
        panel.AnchoredPosition = new Vector2(0f, PanelDrop.ToY);

        var heading = PopupTemplates.Text("Title", panel, new Vector2(PanelWidth - 80f, 110f), new Vector2(0f, PanelHeight / 2f - 90f), 60, HeadingColor);
        heading.SceneObject.Add(new LocaleText { japanese = "宝箱", english = "Treasure chest" });

        var chest = Picture("Chest", panel.Owner, "Treasure/chest1", new Vector2(440f, 440f), new Vector2(0f, ChestY));

        var openSet = panel.Owner.NewRect("OpenSet", Vector2.Zero, Vector2.Zero, active: false);
        openSet.Stretch();
        Picture("Image", openSet.Owner, "Treasure/chest_open1", new Vector2(440f, 440f), new Vector2(0f, ChestY));
        Picture("CoinIcon", openSet.Owner, "Battle/coin", new Vector2(90f, 90f), new Vector2(-120f, -20f));
        var coinText = PopupTemplates.Text("CoinText", openSet, new Vector2(260f, 110f), new Vector2(50f, -20f), 80, CounterColor);
        coinText.Alignment = TextAnchor.MiddleLeft;
        coinText.Text = TreasurePopupScript.CounterText(0);

        var open = Button("Button_Open", panel, "button_green", "開ける", "Open");
        var close = Button("Button_Close", panel, "button_blue", "閉じる", "Close");
        close.SceneObject.SetActive(false);

        // The slots rise from behind the buttons' place, drawn over them. The row is centred on the panel: the
        // slots' places lie about x = 25.2.
        var row = panel.Owner.NewRect("Slots", Vector2.Zero, new Vector2(-TreasurePopupScript.SlotStart.X * SlotRowScale, -50f));
        row.LocalScale = new Vector3(SlotRowScale, SlotRowScale, 1f);
        var slots = new SceneObject[5];
        for (int i = 0; i < 5; i++) slots[i] = Slot("Slot" + (i + 1), row.Owner);

        var blue = Cutin("CutinBlue", root.Owner, "Effect/cutin_blue", 1);
        var green = Cutin("CutinGreen", root.Owner, "Effect/cutin_green", 2);
        var red = Cutin("CutinRed", root.Owner, "Effect/cutin_red", 3);
        // The banner and the fireworks come here: over the panel and the bands, under a reward's detail opened later.
        var effects = root.Owner.NewRect("Effects", Vector2.Zero, Vector2.Zero);
        effects.Stretch();
        effects.Owner.AddComponent<OverCanvasesSlot>();

        var fireworks = Fireworks(camera);
        var premiere = Premiere(camera, fireworks);

        var audio = root.Owner.AddComponent<AudioSource>();
        audio.Clip = Assets.Load<AudioClip>(SoundBank.EffectFolder + "Treasure/fireworks");
        audio.Volume = 0.5f;
        audio.OutputGroup = AudioSystem.Mixer.FindGroup("SE");

        var script = new TreasurePopupScript
        {
            popupObj = panel,
            button = open,
            CutinBlueObj = blue,
            CutinGreenObj = green,
            CutinRedObj = red,
            premiereObj1 = premiere,
            OpenSetObj = openSet.Owner,
            ChestObj = chest,
            skillObj1 = slots[0],
            skillObj2 = slots[1],
            skillObj3 = slots[2],
            skillObj4 = slots[3],
            skillObj5 = slots[4],
            canvasTrn = root,
            closeButton = close,
            getContainerScript = container,
            lvScript = lvScript,
            coinText = coinText,
            fireworksParticle = fireworks,
            fireworksAudio = audio,
        };
        root.Owner.Add(script);
        open.OnClick.AddListener(script.Open);
        close.OnClick.AddListener(script.Close);
        return root.Owner;
    }

    static Button Button(string name, RectTransform panel, string sprite, string japanese, string english)
    {
        var b = PopupTemplates.Button(name, panel, sprite, english, new Vector2(520f, 150f), new Vector2(0f, ButtonsY));
        var label = b.SceneObject.Find("Text")!;
        label.GetComponent<UiText>()!.FontSize = 56;
        label.Add(new LocaleText { japanese = japanese, english = english });
        return b;
    }

    static SceneObject Slot(string name, SceneObject row)
    {
        var rt = row.NewRect(name, new Vector2(SlotSize, SlotSize), TreasurePopupScript.SlotStart, active: false);
        // The button first: its tint finds the frame added after it.
        rt.Owner.AddComponent<Button>();
        var frame = rt.Owner.AddComponent<Image>();
        frame.Sprite = Sprite("Menu/shop_frame_bg");
        frame.Type = ImageType.Sliced;
        frame.SliceBorder = new Vector4(6);
        frame.SliceScale = 6f / SlotRowScale;
        var icon = rt.Owner.NewRect("Image", new Vector2(SlotSize - 12f, SlotSize - 12f), Vector2.Zero);
        var image = icon.Owner.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return rt.Owner;
    }

    /// <summary>A band across the screen over the chest with one to three stars, folded flat until the chest shows it.</summary>
    static SceneObject Cutin(string name, SceneObject root, string band, int stars)
    {
        var rt = root.NewRect(name, new Vector2(1400f, 250f), new Vector2(0f, BandY), active: false);
        rt.LocalScale = new Vector3(1f, 0f, 1f);
        var image = rt.Owner.AddComponent<Image>();
        image.Sprite = Sprite(band);
        image.RaycastTarget = false;
        for (int i = 0; i < stars; i++)
            Picture("Star" + (i + 1), rt.Owner, "Menu/star", new Vector2(150f, 150f), new Vector2((i - (stars - 1) / 2f) * 170f, 0f));
        rt.Owner.AddComponent<CutinScript>();
        return rt.Owner;
    }

    const float WorldUnitsPerCanvasUnit = 1f / BattleScene.CanvasUnitsPerWorldUnit;

    /// <summary>The premiere's banner with its glowing caption, over the chest's picture.</summary>
    static SceneObject Premiere(Transform camera, ParticleEmitter fireworks)
    {
        var o = camera.Owner.NewChild("Premiere", active: false);
        o.Transform.LocalPosition = new Vector3(0f, BandY * WorldUnitsPerCanvasUnit, 0f);
        var banner = o.Add(new SpriteRenderer { Sprite = Sprite("Effect/premiere_banner"), SortingLayer = Renderable.OverCanvasesLayer });
        var caption = o.NewChild("Text");
        caption.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        var text = caption.Add(new SpriteRenderer
        {
            Sprite = Sprite("Effect/premiere_text"), SortingLayer = Renderable.OverCanvasesLayer, SortingOrder = 1,
            Material = new Material { Name = "premiere_text" },
        });
        // Pops in past its size and settles.
        var animator = o.Add(new Animator
        {
            Clip = new AnimationClip((0f, new Vector3(0.4f, 0.4f, 1f)), (0.12f, new Vector3(1.3f, 1.3f, 1f)), (0.24f, new Vector3(1.1f, 1.1f, 1f))),
        });
        o.Add(new Premiere1 { sprite = banner, textSprite = text, fireworks = fireworks, animator = animator });
        return o;
    }

    // Where the fireworks burst, in world units from the view's centre, and when in their 1.8 s round.
    static readonly (Vector2 At, float When, Color Color)[] Bursts =
    [
        (new Vector2(-1.7f, 2.4f), 0f, new Color(255, 210, 90)), (new Vector2(1.6f, 1.7f), 0.45f, new Color(255, 120, 150)),
        (new Vector2(0.2f, 3.3f), 0.9f, new Color(140, 220, 255)), (new Vector2(-1.2f, 0.4f), 1.35f, new Color(170, 255, 140)),
    ];

    /// <summary>Bursts of sparks about the upper half of the view, round after round until the chest closes.</summary>
    static ParticleEmitter Fireworks(Transform camera)
    {
        var o = camera.Owner.NewChild("Fireworks");
        var all = o.Add(new ParticleEmitter { RateOverTime = 0f, PlayOnAwake = false, UseUnscaledTime = true, SortingLayer = Renderable.OverCanvasesLayer });
        for (int i = 0; i < Bursts.Length; i++)
        {
            var (at, when, color) = Bursts[i];
            var child = o.NewChild("Burst" + (i + 1));
            child.Transform.LocalPosition = new Vector3(at, 0f);
            var e = child.Add(new ParticleEmitter
            {
                RateOverTime = 0f, Duration = 1.8f, Looping = true, PlayOnAwake = false, UseUnscaledTime = true,
                StartLifetime = 1.2f, StartSpeedMin = 1.4f, StartSpeedMax = 2.8f, StartSize = 0.2f, EndSize = 0.06f,
                StartColor = color, EndColor = new Color(color.R, color.G / 2, color.B / 2, 0), Gravity = new Vector2(0f, -2.2f),
                MaxParticles = 90, SortingLayer = Renderable.OverCanvasesLayer,
            });
            e.AddBurst(when, 70);
        }
        return all;
    }

    static SceneObject Picture(string name, SceneObject parent, string sprite, Vector2 size, Vector2 at)
    {
        var rt = parent.NewRect(name, size, at);
        var image = rt.Owner.AddComponent<Image>();
        image.Sprite = Sprite(sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return rt.Owner;
    }

    static Sprite? Sprite(string path) => Assets.Load<Sprite>(SpriteSet.Root + path);
}

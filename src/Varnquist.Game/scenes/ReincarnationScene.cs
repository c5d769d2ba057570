using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// "ReincarnationScene": the narrator floating over a drifting night sky, her speech bubble below her, and the
/// button on.
/// </summary>
public static class ReincarnationScene
{
    public const string Name = "ReincarnationScene";

    /// <summary>The sky picture is drawn this many canvas units a pixel: 3000 units wide, the distance the band wraps by, and the canvas' 1800 tall.</summary>
    const float SkyScale = 2f * RcScrollBackScript.Edge / SceneArt.SkyWidth;

    static readonly Color Ink = new(34, 28, 46);

    public static void Build()
    {
        new SceneObject("Init").AddComponent<Init>();
        var cam = new SceneObject("Main Camera");
        cam.Add(new Camera { BackgroundColor = SceneArt.FloorBottom });
        cam.AddComponent<AspectCamera>();

        var canvas = SceneUi.Canvas("MainObject");
        SkyBand(canvas);

        var figure = SceneUi.Rect(canvas, "NarratorFigure", new Vector2(SceneArt.NarratorWidth, SceneArt.NarratorHeight) * 10f, new Vector2(-300, 200));
        SceneUi.Image(figure, Color.White, "Texture/Scene/narrator");

        var tooltip = SceneUi.Rect(canvas, "Tooltip", new Vector2(980, 420), new Vector2(0, -300), active: false);
        Sliced(SceneUi.Image(tooltip, Color.White, "Texture/Scene/bubble"));
        // The tail reaches up from the bubble's rim to the narrator's feet.
        var tail = SceneUi.Rect(tooltip, "Tail", new Vector2(120, 120), new Vector2(-240, 262));
        SceneUi.Image(tail, Color.White, "Texture/Scene/bubble_tail");
        var textObj = SceneUi.Rect(tooltip, "Text", new Vector2(900, 300), Vector2.Zero);
        var text = SceneUi.Text(textObj, "", 44, Ink);
        var csf = textObj.AddComponent<ContentSizeFitter>();
        csf.HorizontalFit = FitMode.PreferredSize;
        csf.VerticalFit = FitMode.PreferredSize;

        var button = PopupTemplates.Button("Button", (RectTransform)canvas.Transform, "button_green", "OK", new Vector2(500, 130), new Vector2(0, -640));
        // The bubble's OK takes Enter as a popup's does.
        button.Shortcut = Keys.Enter;
        button.SceneObject.SetActive(false);

        var narrator = new SceneObject("Narrator").Add(new RcCmvScript
        {
            text = text,
            csf = csf,
            tooltipObj = tooltip,
            buttonObj = button.SceneObject,
        });
        button.OnClick.AddListener(narrator.MoveScene);
        FadeCanvas.Create();
    }

    /// <summary>
    /// "Back", the band that drifts and wraps round by 3000 units: two copies of the sky side by side, each as wide
    /// as the wrap, so the band always covers the screen and its jump back lands on the same picture.
    /// </summary>
    static void SkyBand(SceneObject canvas)
    {
        var size = new Vector2(SceneArt.SkyWidth, SceneArt.SkyHeight) * SkyScale;
        var band = SceneUi.Rect(canvas, "Back", new Vector2(size.X * 2f, size.Y), Vector2.Zero);
        for (int i = 0; i < 2; i++)
        {
            var copy = SceneUi.Rect(band, "Sky" + (i + 1), size, new Vector2((i - 0.5f) * size.X, 0));
            SceneUi.Image(copy, Color.White, "Texture/Scene/sky_band").RaycastTarget = false;
        }
        band.AddComponent<RcScrollBackScript>();
    }

    static void Sliced(Image image)
    {
        image.Type = ImageType.Sliced;
        image.SliceBorder = new Vector4(4);
        image.SliceScale = 8f;
    }
}

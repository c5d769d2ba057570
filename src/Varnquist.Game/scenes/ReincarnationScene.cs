using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>"ReincarnationScene": the narrator's speech bubble over a drifting sky band, and the button on.</summary>
public static class ReincarnationScene
{
    public const string Name = "ReincarnationScene";

    static readonly Color Sky = new(40, 52, 96);
    static readonly Color Band = new(86, 108, 170);
    static readonly Color Bubble = new(240, 236, 226);
    static readonly Color Ink = new(34, 28, 46);
    static readonly Color ButtonColor = new(70, 150, 90);

    public static void Build()
    {
        new SceneObject("Init").AddComponent<Init>();
        var cam = new SceneObject("Main Camera");
        cam.Add(new Camera { BackgroundColor = Sky });
        cam.AddComponent<AspectCamera>();

        var canvas = SceneUi.Canvas("MainObject");
        var band = SceneUi.Rect(canvas, "Back", new Vector2(3000, 600), new Vector2(0, 300));
        SceneUi.Image(band, Band);
        band.AddComponent<RcScrollBackScript>();

        var tooltip = SceneUi.Rect(canvas, "Tooltip", new Vector2(980, 420), new Vector2(0, -150), active: false);
        SceneUi.Image(tooltip, Bubble);
        var textObj = SceneUi.Rect(tooltip, "Text", new Vector2(900, 300), Vector2.Zero);
        var text = SceneUi.Text(textObj, "", 44, Ink);
        var csf = textObj.AddComponent<ContentSizeFitter>();
        csf.HorizontalFit = FitMode.PreferredSize;
        csf.VerticalFit = FitMode.PreferredSize;

        var button = SceneUi.Button(canvas, "Button", new Vector2(500, 120), new Vector2(0, -550), "OK", ButtonColor);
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
}

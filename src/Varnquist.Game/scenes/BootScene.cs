using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The first scene: the persistent services in their start-up order, then the loading bar and the loader that
/// leads on to the consent popup or the home scene.
/// </summary>
public static class BootScene
{
    public const string Name = "BootScene";
    public const string LoadingBarPath = "UIObject/Canvas/LoadingBar";

    public static readonly Color Background = new(24, 20, 37);
    static readonly Color Track = new(58, 46, 82);
    public static readonly Color Accent = new(255, 214, 102);

    public static void Build()
    {
        // Creation runs in the order the objects are made here: the data first, as everything after reads it.
        new SceneObject("DataManager").AddComponent<DataManager>();
        new SceneObject("Init").AddComponent<Init>();
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        new SceneObject("AdManager").AddComponent<AdManager>();

        var cam = new SceneObject("Main Camera");
        cam.Add(new Camera { BackgroundColor = Background });
        cam.AddComponent<AspectCamera>();

        var canvas = SceneUi.Canvas("UIObject");
        var title = SceneUi.Rect(canvas, "Title", new Vector2(SceneArt.TitleWidth, SceneArt.TitleHeight) * 8f, new Vector2(0, 250));
        SceneUi.Image(title, Color.White, SpriteSet.Root + SceneArt.TitlePath);
        var bar = LoadingBar(canvas);
        new SceneObject("LoadObj").Add(new LoadObj { loadingBarObj = bar });
        FadeCanvas.Create();
    }

    static SceneObject LoadingBar(SceneObject canvas)
    {
        var bar = SceneUi.Rect(canvas, "LoadingBar", new Vector2(800, 40), new Vector2(0, -600));
        SceneUi.Image(bar, Track);
        var fill = SceneUi.Stretched(bar, "Fill");
        SceneUi.Image(fill, Accent);
        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        slider.MaxValue = 100f;
        slider.FillRect = (RectTransform)fill.Transform;
        var text = SceneUi.Rect(bar, "Text", new Vector2(800, 60), new Vector2(0, 70));
        SceneUi.Text(text, "", 44, Color.White);
        return bar;
    }
}

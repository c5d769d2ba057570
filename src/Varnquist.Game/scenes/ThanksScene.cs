using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The scene shown once the last stage is cleared: a word of thanks, then home.</summary>
public static class ThanksScene
{
    public const string Name = "ThanksScene";
    public const string TextEn = "Thank you for playing!";
    public const string TextJp = "遊んでくれてありがとう！";

    public static void Build()
    {
        var cam = new SceneObject("Main Camera");
        cam.Add(new Camera { OrthographicSize = 5f, BackgroundColor = BootScene.Background });

        var ui = new SceneObject("UIObject");
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.SetParent(ui, false);
        canvas.AddComponent<Canvas>();
        var text = new SceneObject("Text_Thanks", rect: true);
        text.SetParent(canvas, false);
        ((RectTransform)text.Transform).Stretch();
        var label = text.AddComponent<UiText>();
        label.Text = LocaleRule.Pick(TextJp, TextEn);
        label.FontSize = 72;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = BootScene.Accent;
        canvas.AddComponent<Thank>();

        FadeCanvas.Create();
    }
}

/*
 * Builds a camera and a canvas holding one line of centred text, stretched over the whole canvas.
 * The Thank component goes on the canvas object itself, and FadeCanvas is created last, after the
 * text is in place.
 */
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
        var canvas = ui.NewChild("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var text = canvas.NewChild("Text_Thanks", rect: true);
        ((RectTransform)text.Transform).Stretch();
        var label = text.AddComponent<UiText>();
        // Pick takes the Japanese text first and the English second; both are strings, so swapping
        // them would still compile.
        label.Text = LocaleRule.Pick(TextJp, TextEn);
        label.FontSize = 72;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = BootScene.Accent;
        canvas.AddComponent<Thank>();

        FadeCanvas.Create();
    }
}

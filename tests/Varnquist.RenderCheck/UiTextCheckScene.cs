using Microsoft.Xna.Framework;
using Varnquist.Engine;
using static Varnquist.RenderCheck.UiCheckParts;

namespace Varnquist.RenderCheck;

/// <summary>
/// A canvas over a black world: an English line in yellow at the top, a Japanese line (kana and kanji) in
/// white in the middle, a red square at the lower left and a list clipped by its viewport at the lower right.
/// </summary>
public sealed class UiTextCheckScene : ICheckScene
{
    public string Name => "ui-text";

    public void Build()
    {
        new SceneObject("Main Camera").Add(new Camera { BackgroundColor = Color.Black });
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();

        Text(canvas, "English", "<b>Level up!</b> Choose one", new Color(255, 214, 0), new Vector2(0, 700));
        Text(canvas, "Japanese", "能力を1つ選択してください", Color.White, new Vector2(0, 0));

        var square = Rect(canvas, "Red", new Vector2(200, 200), new Vector2(-340, -600));
        square.Owner.AddComponent<Image>().Color = Color.Red;

        // A 300 x 300 viewport at the lower right over a 900-unit blue column: only its window may show.
        var viewport = Rect(canvas, "Viewport", new Vector2(300, 300), new Vector2(300, -600));
        viewport.Owner.AddComponent<RectMask>();
        var column = Rect(viewport.Owner, "Column", new Vector2(300, 900), Vector2.Zero);
        column.Owner.AddComponent<Image>().Color = Color.Blue;
    }

    static void Text(SceneObject canvas, string name, string text, Color color, Vector2 at)
    {
        var rt = Rect(canvas, name, new Vector2(1000, 120), at);
        var t = rt.Owner.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = 64;
        t.Color = color;
        t.Alignment = TextAnchor.MiddleCenter;
    }

}

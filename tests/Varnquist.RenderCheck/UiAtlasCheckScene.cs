using Microsoft.Xna.Framework;
using Varnquist.Engine;
using static Varnquist.RenderCheck.UiCheckParts;

namespace Varnquist.RenderCheck;

/// <summary>
/// Small pictures that share the UI atlas, over a black world: a red and a blue picture of 2 x 2 pixels side by
/// side across the top, blown up so any bleed between them would show at the seam; a picture that turns from red
/// to green on the third frame in the middle; a plain white square at the bottom.
/// </summary>
public sealed class UiAtlasCheckScene : ICheckScene
{
    public string Name => "ui-atlas";

    public void Build()
    {
        new SceneObject("Main Camera").Add(new Camera { BackgroundColor = Color.Black });
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();

        Picture(canvas, "Red", Solid(2, Color.Red), new Vector2(-150, 500));
        Picture(canvas, "Blue", Solid(2, Color.Blue), new Vector2(150, 500));
        var changing = Solid(4, Color.Red);
        Picture(canvas, "Changing", changing, new Vector2(0, 0));
        canvas.Add(new Repaint { Target = changing });
        Rect(canvas, "White", new Vector2(300, 300), new Vector2(0, -500)).Owner.AddComponent<Image>().Color = Color.White;
    }

    static Texture Solid(int size, Color c)
    {
        var t = new Texture(size, size);
        t.Fill(c);
        t.Apply();
        return t;
    }

    static void Picture(SceneObject canvas, string name, Texture texture, Vector2 at) =>
        Rect(canvas, name, new Vector2(300, 300), at).Owner.AddComponent<Image>().Sprite = new Sprite(texture);

    sealed class Repaint : Component
    {
        public required Texture Target { get; init; }
        int frames;

        protected override void OnFrame()
        {
            if (++frames != 3) return;
            Target.Fill(Color.Lime);
            Target.Apply();
        }
    }
}

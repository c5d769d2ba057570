using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.RenderCheck;

/// <summary>A red square left of centre and a blue one right of it, on a black ground.</summary>
public sealed class SpriteCheckScene : ICheckScene
{
    public string Name => "sprites";

    public void Build()
    {
        new SceneObject("Main Camera").Add(new Camera { BackgroundColor = Color.Black });
        Square("Red", -1.5f, Color.Red);
        Square("Blue", 1.5f, Color.Blue);
    }

    static void Square(string name, float x, Color color)
    {
        var tex = new Texture(4, 4);
        tex.Fill(color);
        tex.Apply();
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(x, 0, 0);
        o.Add(new SpriteRenderer { Sprite = new Sprite(tex, pixelsPerUnit: 4f) });
    }
}

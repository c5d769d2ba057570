using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.RenderCheck;

/// <summary>
/// Three grey squares on a navy ground: flashed white on the left, tinted red in the middle, half dissolved on the
/// right; a green line across the bottom and a glowing square above it.
/// </summary>
public sealed class EffectsCheckScene : ICheckScene
{
    public static readonly Color Ground = new(0, 0, 80);
    public static readonly Color Grey = new(100, 100, 100);

    public string Name => "effects";

    public void Build()
    {
        var cam = new SceneObject("Main Camera");
        cam.Add(new Camera { BackgroundColor = Ground });
        cam.AddComponent<GlowVolume>();

        Square("Flash", -2f, 0f).Material = new Material { Flash = 1f };
        var tinted = Square("Tint", 0f, 0f);
        SpriteEffectService.Tint(tinted.SceneObject, new Color(200, 0, 0));
        var dissolved = Square("Dissolve", 2f, 0f);
        SpriteEffectService.AddDisintegration(dissolved.SceneObject, Color.Black).Amount = 0.5f;
        Square("Glow", 0f, 2.5f).Material = new Material { EmissionColor = new Vector4(0f, 0.9f, 0.9f, 1f) };

        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.SetPosition(0, new Vector3(-2.5f, -3f, 0));
        line.SetPosition(1, new Vector3(2.5f, -3f, 0));
        line.StartWidth = line.EndWidth = 0.3f;
        line.Color = Color.Lime;
    }

    static SpriteRenderer Square(string name, float x, float y)
    {
        var tex = new Texture(8, 8);
        tex.Fill(Grey);
        tex.Apply();
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o.Add(new SpriteRenderer { Sprite = new Sprite(tex, pixelsPerUnit: 4f) });
    }
}

using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.RenderCheck;

/// <summary>
/// Glowing grey squares on a navy ground: a lone blue, green and red one along the top, and below them a heap of
/// twelve of the same three colours lying over each other, as spheres lie in a crowd.
/// </summary>
public sealed class GlowHeapCheckScene : ICheckScene
{
    public static readonly Color Ground = new(0, 0, 80);
    public static readonly Color Grey = new(100, 100, 100);

    public static readonly Vector4[] Emissions = [new(0.2f, 0.2f, 1f, 1f), new(0.2f, 1f, 0.2f, 1f), new(1f, 0.2f, 0.2f, 1f)];

    /// <summary>Where the lone squares stand, in world units, in the order of <see cref="Emissions"/>.</summary>
    public static readonly Vector2[] Lone = [new(-1.8f, 2.5f), new(0f, 2.5f), new(1.8f, 2.5f)];

    public static readonly Vector2 Heap = new(0f, -2f);

    public string Name => "glow-heap";

    public void Build()
    {
        var cam = new SceneObject("Main Camera");
        cam.Add(new Camera { BackgroundColor = Ground });
        cam.AddComponent<GlowVolume>();
        for (int i = 0; i < Lone.Length; i++) Square(Lone[i], Emissions[i]);
        for (int i = 0; i < 12; i++) Square(Heap + new Vector2(i % 4 * 0.15f - 0.22f, i / 4 * 0.15f - 0.15f), Emissions[i % 3]);
    }

    // A unit square, 90 pixels a side in the 540 x 900 window.
    static void Square(Vector2 at, Vector4 emission)
    {
        var tex = new Texture(4, 4);
        tex.Fill(Grey);
        tex.Apply();
        var o = new SceneObject("Glow");
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Add(new SpriteRenderer { Sprite = new Sprite(tex, pixelsPerUnit: 4f), Material = new Material { EmissionColor = emission } });
    }
}

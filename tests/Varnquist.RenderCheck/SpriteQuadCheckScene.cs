using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.RenderCheck;

/// <summary>
/// On black: a square pivoted at its bottom-left corner and flipped, half green and half yellow, at (0, -3); and a red
/// square that walks from x = -2 to 1 at y = 2.5 leaving cyan after-images that last a minute.
/// </summary>
public sealed class SpriteQuadCheckScene : ICheckScene
{
    public static readonly Color Ghost = new(0, 255, 255);

    public string Name => "sprite-quads";

    public void Build()
    {
        new SceneObject("Main Camera").Add(new Camera { BackgroundColor = Color.Black });

        var halves = new Texture(4, 4);
        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
            halves.SetPixel(x, y, x < 2 ? Color.Lime : Color.Yellow);
        halves.Apply();
        var flipped = new SceneObject("Flipped");
        flipped.Transform.LocalPosition = new Vector3(0f, -3f, 0);
        flipped.Add(new SpriteRenderer { Sprite = new Sprite(halves, pivot: Vector2.Zero, pixelsPerUnit: 4f), FlipX = true });

        var red = new Texture(4, 4);
        red.Fill(Color.Red);
        red.Apply();
        var runner = new SceneObject("Runner");
        runner.Transform.LocalPosition = new Vector3(-2f, 2.5f, 0);
        runner.Add(new SpriteRenderer { Sprite = new Sprite(red, pixelsPerUnit: 4f) });
        runner.Add(new AfterImage { Color = Ghost, Interval = 0f, Lifetime = 60f });
        runner.AddComponent<Walker>();
    }

    /// <summary>Half a unit a frame, then still: the picture is the same however frames and draws interleave.</summary>
    sealed class Walker : Component
    {
        protected override void OnFrame()
        {
            var p = Transform.Position;
            if (p.X < 1f) Transform.Position = p + new Vector3(0.5f, 0, 0);
        }
    }
}

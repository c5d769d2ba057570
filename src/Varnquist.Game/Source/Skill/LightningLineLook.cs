using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The chain lightning's line as it shows: the jagged bolt picture laid from the line's first point to its second
/// when it comes on, crackling (flipped across the line every few frames) while it shows.
/// </summary>
public sealed class LightningLineLook : Component
{
    public LineRenderer line = null!;
    public SpriteRenderer bolt = null!;
    /// <summary>The bolt's height as a share of the picture's own.</summary>
    public float thickness = 0.6f;

    protected override void OnSwitchOn() => Lay();

    /// <summary>Stretches the bolt over the line's two points.</summary>
    public void Lay()
    {
        var a = line.GetWorldPosition(0);
        var b = line.GetWorldPosition(1);
        var t = bolt.Transform;
        t.Position = (a + b) / 2f;
        t.Rotation = SkillBase.AimDegrees(a, b);
        float length = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        float drawn = bolt.Sprite?.Size.X ?? 1f;
        t.LocalScale = new Vector3(length / drawn, thickness, 1f);
    }

    protected override void OnFrame() => bolt.FlipY = Clock.FrameCount / 3 % 2 == 1;
}

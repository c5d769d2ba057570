using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Makes its object trace a small figure-eight around where it started: 0.3 wide, 0.1 high, a loop in about 2.62 s.</summary>
public sealed class Enemy8Move : Component
{
    public float angle;
    public Vector3 pos;

    protected override void OnFirstFrame() => pos = Transform.Position;

    protected override void OnFrame()
    {
        angle += 2.4f * Clock.Delta;
        Transform.Position = new Vector3(pos.X + MathF.Sin(angle) * 6f * 0.025f, pos.Y + MathF.Sin(2f * angle) * 2f * 0.025f, pos.Z);
    }
}

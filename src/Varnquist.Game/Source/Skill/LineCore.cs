using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>A bright core drawn down the middle of a beam's line: the line's two points, a share of its width.</summary>
public sealed class LineCore : Component
{
    public LineRenderer line = null!;
    public LineRenderer core = null!;
    public float share = 0.4f;

    // After the launchers have placed their line this frame.
    protected override void OnLateFrame()
    {
        core.SetPosition(0, line.GetWorldPosition(0));
        core.SetPosition(1, line.GetWorldPosition(1));
        core.StartWidth = line.StartWidth * share;
        core.EndWidth = line.EndWidth * share;
    }
}

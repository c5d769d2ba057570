using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The reincarnation scene's background band, drifting right and wrapping round.</summary>
public class RcScrollBackScript : Component
{
    public const float Step = 0.2f;
    public const float Edge = 1500f;

    public RectTransform rect = null!;

    // Its own rectangle, there from creation on.
    protected override void OnCreate() => rect = (RectTransform)Transform;

    // A step a frame, not a speed: the band moves twice as fast at 60 frames a second as at 30.
    protected override void OnFrame()
    {
        var p = rect.AnchoredPosition;
        p.X += Step;
        if (p.X > Edge) p.X = -Edge;
        rect.AnchoredPosition = p;
    }
}

using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// A ribbon behind a moving object: it records where the object was at the end of each frame and forgets
/// points older than <see cref="Time"/> seconds. The width and colour run from the head to the tail.
/// </summary>
public class TrailRenderer : Renderable
{
    const int Capacity = 128;
    readonly Vector2[] points = new Vector2[Capacity];
    readonly float[] times = new float[Capacity];
    int head, count;

    public float Time { get; set; } = 0.25f;

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = new(255, 255, 255, 0);

    /// <summary>A new point is kept only this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.02f;

    public bool Emitting { get; set; } = true;

    public bool Additive { get; set; }

    public int PointCount => count;

    /// <summary>Point <paramref name="i"/> from the newest (0) to the oldest.</summary>
    public Vector2 GetPoint(int i) => points[(head - 1 - i + Capacity * 2) % Capacity];

    /// <summary>Age in seconds of point <paramref name="i"/>.</summary>
    public float GetAge(int i) => Clock.Time - times[(head - 1 - i + Capacity * 2) % Capacity];

    /// <summary>Forgets every point, so a pooled projectile does not draw a streak from where it was last.</summary>
    public void Clear()
    {
        head = count = 0;
    }

    protected internal override void OnSwitchOn()
    {
        base.OnSwitchOn();
        Clear();
    }

    protected internal override void OnLateFrame()
    {
        float now = Clock.Time;
        while (count > 0 && now - times[(head - count + Capacity) % Capacity] > Time) count--;
        if (!Emitting) return;
        var p = Transform.Position;
        var here = new Vector2(p.X, p.Y);
        // The renderer joins the object's current position to the newest point, so a short move needs no point.
        if (count > 0 && Vector2.DistanceSquared(GetPoint(0), here) < MinVertexDistance * MinVertexDistance) return;
        points[head] = here;
        times[head] = now;
        head = (head + 1) % Capacity;
        if (count < Capacity) count++;
    }
}

using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// Ghosts of the sprites of its target (its own object unless set) left behind at fixed intervals, each fading
/// out over <see cref="Lifetime"/>. The ghosts are a fixed ring, so a long run makes nothing new.
/// </summary>
public sealed class AfterImage : Renderable
{
    /// <summary>One copy of a sprite as it stood when the ghost was left.</summary>
    public readonly struct Ghost
    {
        public Sprite? Sprite { get; init; }
        public Vector3 Position { get; init; }
        public float Rotation { get; init; }
        public Vector2 Scale { get; init; }
        public bool FlipX { get; init; }
        public bool FlipY { get; init; }
        public float Born { get; init; }
    }

    const int Capacity = 16;
    readonly Ghost[] ghosts = new Ghost[Capacity];
    readonly List<SpriteRenderer> sources = new();
    float lastShot = float.NegativeInfinity;
    int next, count;

    /// <summary>The object whose sprites are copied; null copies this object's own.</summary>
    public SceneObject? Target { get; set; }

    public float Interval { get; set; } = 0.05f;

    public float Lifetime { get; set; } = 0.25f;

    public Color Color { get; set; } = new(160, 200, 255, 140);

    /// <summary>Only while the target moves at least this far a second does it leave ghosts.</summary>
    public float MinSpeed { get; set; } = 0.01f;

    Vector3 lastPosition;

    protected internal override void OnSwitchOn()
    {
        base.OnSwitchOn();
        count = 0;
        lastPosition = (Target ?? SceneObject).Transform.Position;
    }

    protected internal override void OnLateFrame()
    {
        float now = Clock.UnscaledTime;
        var target = Target ?? SceneObject;
        var pos = target.Transform.Position;
        float dt = Clock.UnscaledDelta;
        bool moving = dt > 0f && Vector3.Distance(pos, lastPosition) / dt >= MinSpeed;
        lastPosition = pos;
        if (!moving || now - lastShot < Interval) return;
        lastShot = now;
        sources.Clear();
        target.GetComponentsInChildren(sources);
        foreach (var s in sources)
        {
            if (s.Sprite == null || !s.IsActiveAndEnabled) continue;
            var t = s.Transform;
            var sc = t.LossyScale;
            ghosts[next] = new Ghost
            {
                Sprite = s.Sprite, Position = t.Position, Rotation = t.Rotation, Scale = new Vector2(sc.X, sc.Y),
                FlipX = s.FlipX, FlipY = s.FlipY, Born = now,
            };
            next = (next + 1) % Capacity;
            if (count < Capacity) count++;
        }
    }

    /// <summary>The ghosts left so far, faded ones included (see <see cref="AgeOf"/>); the newest is the last until the ring wraps.</summary>
    public ReadOnlySpan<Ghost> Ghosts => ghosts.AsSpan(0, count);

    /// <summary>0 for a ghost just left, 1 for one about to vanish; above 1 for one already gone.</summary>
    public float AgeOf(in Ghost g) => (Clock.UnscaledTime - g.Born) / MathF.Max(Lifetime, 1e-3f);
}

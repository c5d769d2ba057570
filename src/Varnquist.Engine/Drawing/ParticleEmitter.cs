using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>One live particle, in world units (in the emitter's own units when it simulates in local space).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
}

/// <summary>
/// Emits particles at a rate and in bursts over a cycle of <see cref="Duration"/> seconds, each living
/// <see cref="StartLifetime"/> seconds with its size and colour running from start to end values. Advances each
/// frame on scaled (or unscaled) time, or only through <see cref="Simulate"/> once that has been called.
/// </summary>
public class ParticleEmitter : Renderable
{
    // The look's randomness has a source of its own so that drawing never shifts the game's random draws.
    static SeededRandom looks => World.Current.particleLooks;
    [ThreadStatic] static List<ParticleEmitter>? scratch;
    static List<ParticleEmitter> family => scratch ??= new();

    Particle[] particles = new Particle[64];
    readonly List<(float at, int count)> bursts = new();
    int count, burstsFired;
    float cycleTime, emitCarry;
    bool playing, emitting, paused;

    public Sprite? Sprite { get; set; }

    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles a second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public float StartLifetime { get; set; } = 1f;

    public float StartSpeedMin { get; set; } = 1f;

    public float StartSpeedMax { get; set; } = 1f;

    public float StartSize { get; set; } = 0.1f;

    public float EndSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Particles leave within this many degrees around the object's +x axis; 360 sends them every way.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles start anywhere within this radius of the object.</summary>
    public float Radius { get; set; }

    public Vector2 Gravity { get; set; }

    public int MaxParticles { get; set; } = 200;

    public bool UseUnscaledTime { get; set; }

    public bool Additive { get; set; }

    /// <summary>
    /// Particles live in the emitter's own frame: they move, turn and grow with it (a swing carried by its
    /// wielder), and each is drawn turned like the emitter. Off, they are left where they were born.
    /// </summary>
    public bool LocalSpace { get; set; }

    public bool IsPlaying => playing;

    public bool IsEmitting => emitting;

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Where the particles' coordinates lie in the world, for drawing them.</summary>
    public ParticleFrame Frame
    {
        get
        {
            if (!LocalSpace) return ParticleFrame.World;
            var t = Transform;
            var p = t.Position;
            var s = t.LossyScale;
            return new ParticleFrame(new Vector2(p.X, p.Y), t.Rotation, MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
        }
    }

    /// <summary>Emits <paramref name="amount"/> particles at <paramref name="at"/> seconds into each cycle.</summary>
    public void AddBurst(float at, int amount)
    {
        bursts.Add((at, amount));
        bursts.Sort(static (a, b) => a.at.CompareTo(b.at));
    }

    public void Play(bool withChildren = true)
    {
        ForFamily(withChildren, static e => e.PlayOne());
    }

    /// <summary>Stops emitting; the particles already out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (clear) ForFamily(withChildren, static e => { e.emitting = false; e.playing = false; e.count = 0; });
        else ForFamily(withChildren, static e => e.emitting = false);
    }

    public void Clear(bool withChildren = true) => ForFamily(withChildren, static e => e.count = 0);

    /// <summary>
    /// Advances by <paramref name="delta"/> seconds and leaves the emitter paused, so effects that must move while
    /// the time scale is 0 drive it with the unscaled delta each frame.
    /// </summary>
    public void Simulate(float delta, bool withChildren = true, bool restart = false)
    {
        family.Clear();
        Collect(withChildren);
        for (int i = 0; i < family.Count; i++)
        {
            var e = family[i];
            if (restart) { e.count = 0; e.playing = e.emitting = false; }
            if (!e.playing) e.PlayOne();
            e.paused = true;
            e.Advance(delta);
        }
        family.Clear();
    }

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        for (int i = 0; i < amount; i++) Spawn();
    }

    protected internal override void OnSwitchOn()
    {
        base.OnSwitchOn();
        if (PlayOnAwake) PlayOne();
    }

    protected internal override void OnFrame()
    {
        if (paused || !playing) return;
        Advance(UseUnscaledTime ? Clock.UnscaledDelta : Clock.Delta);
    }

    void PlayOne()
    {
        paused = false;
        if (emitting) return;
        playing = emitting = true;
        cycleTime = emitCarry = 0f;
        burstsFired = 0;
    }

    void Advance(float dt)
    {
        if (dt <= 0f) return;
        if (emitting) Emitting(dt);
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (!emitting && count == 0) playing = false;
    }

    void Emitting(float dt)
    {
        float before = cycleTime;
        cycleTime += dt;
        emitCarry += RateOverTime * dt;
        while (emitCarry >= 1f)
        {
            emitCarry -= 1f;
            Spawn();
        }
        while (burstsFired < bursts.Count && bursts[burstsFired].at <= cycleTime)
        {
            if (bursts[burstsFired].at >= before || before == 0f) Emit(bursts[burstsFired].count);
            burstsFired++;
        }
        if (cycleTime < Duration) return;
        if (Looping)
        {
            cycleTime -= Duration;
            burstsFired = 0;
        }
        else emitting = false;
    }

    void Spawn()
    {
        if (count >= MaxParticles) return;
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        // In local space a particle starts about the emitter's origin along its own +x.
        var t = Transform;
        var origin = LocalSpace ? Vector3.Zero : t.Position;
        float angle = MathHelper.ToRadians((LocalSpace ? 0f : t.Rotation) + looks.Range(-Spread / 2f, Spread / 2f));
        float speed = looks.Range(StartSpeedMin, StartSpeedMax);
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var offset = Vector2.Zero;
        if (Radius > 0f)
        {
            float a = looks.Range(0f, MathHelper.TwoPi), r = Radius * MathF.Sqrt(looks.Range(0f, 1f));
            offset = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        particles[count++] = new Particle
        {
            Position = new Vector2(origin.X, origin.Y) + offset,
            Velocity = dir * speed,
            Lifetime = MathF.Max(1e-3f, StartLifetime),
        };
    }

    void ForFamily(bool withChildren, Action<ParticleEmitter> act)
    {
        family.Clear();
        Collect(withChildren);
        for (int i = 0; i < family.Count; i++) act(family[i]);
        family.Clear();
    }

    void Collect(bool withChildren)
    {
        if (withChildren) SceneObject.GetComponentsInChildren(family);
        else family.Add(this);
    }
}

/// <summary>How particle coordinates map onto the world: as they are, or from an emitter's place, turn and scale.</summary>
public readonly struct ParticleFrame
{
    public static readonly ParticleFrame World = new(Vector2.Zero, 0f, 1f);

    readonly Vector2 origin;
    readonly float cos, sin;

    public ParticleFrame(Vector2 origin, float rotation, float scale)
    {
        this.origin = origin;
        Rotation = rotation;
        Scale = scale;
        float r = MathHelper.ToRadians(rotation);
        (cos, sin) = (MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>The turn, in degrees, each particle is drawn with.</summary>
    public float Rotation { get; }

    /// <summary>What a particle's size is multiplied by.</summary>
    public float Scale { get; }

    public Vector2 Place(Vector2 p) => origin + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos) * Scale;
}

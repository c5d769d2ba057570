namespace Varnquist.Engine;

/// <summary>The one clock of the game: every time in game logic comes from here, never from the wall.</summary>
public static class Clock
{
    /// <summary>Length of one physics step, in seconds of scaled time.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>At most this much scaled time is simulated in one frame, so a long stall cannot snowball.</summary>
    public const float MaxFrameDelta = 0.1f;

    internal sealed class State
    {
        public double time, unscaledTime;
        public float delta, unscaledDelta, timeScale = 1f;
        public int frameCount;
        public bool inPhysicsStep;
    }

    static State S => World.Current.clock;

    public static float TimeScale
    {
        get => S.timeScale;
        set => S.timeScale = value;
    }

    /// <summary>Scaled seconds since the last frame; the physics step's length inside a physics step.</summary>
    public static float Delta
    {
        get
        {
            var s = S;
            return s.inPhysicsStep ? PhysicsStep : s.delta;
        }
    }

    public static float UnscaledDelta => S.unscaledDelta;

    /// <summary>Scaled seconds since the start; inside a physics step, the time of that step.</summary>
    public static float Time => (float)S.time;

    public static float UnscaledTime => (float)S.unscaledTime;

    /// <summary>Scaled time at full precision, for waits that must not drift over a long run.</summary>
    public static double TimePrecise => S.time;

    public static double UnscaledTimePrecise => S.unscaledTime;

    public static int FrameCount => S.frameCount;

    public static bool InPhysicsStep
    {
        get => S.inPhysicsStep;
        internal set => S.inPhysicsStep = value;
    }

    internal static void BeginFrame(float unscaled)
    {
        if (unscaled < 0 || float.IsNaN(unscaled)) unscaled = 0;
        unscaled = MathF.Min(unscaled, MaxFrameDelta);
        var s = S;
        s.frameCount++;
        s.unscaledDelta = unscaled;
        s.delta = unscaled * MathF.Max(0f, s.timeScale);
        s.unscaledTime += s.unscaledDelta;
        s.time += s.delta;
    }
}

namespace Varnquist.Engine;

/// <summary>The one clock of the game: every time in game logic comes from here, never from the wall.</summary>
public static class Clock
{
    /// <summary>Length of one physics step, in seconds of scaled time.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>At most this much scaled time is simulated in one frame, so a long stall cannot snowball.</summary>
    public const float MaxFrameDelta = 0.1f;

    static double time, unscaledTime;
    static float delta, unscaledDelta;

    public static float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds since the last frame; the physics step's length inside a physics step.</summary>
    public static float Delta => InPhysicsStep ? PhysicsStep : delta;

    public static float UnscaledDelta => unscaledDelta;

    /// <summary>Scaled seconds since the start; inside a physics step, the time of that step.</summary>
    public static float Time => (float)time;

    public static float UnscaledTime => (float)unscaledTime;

    /// <summary>Scaled time at full precision, for waits that must not drift over a long run.</summary>
    public static double TimePrecise => time;

    public static double UnscaledTimePrecise => unscaledTime;

    public static int FrameCount { get; private set; }

    public static bool InPhysicsStep { get; internal set; }

    internal static void Reset()
    {
        time = unscaledTime = 0;
        delta = unscaledDelta = 0;
        TimeScale = 1f;
        FrameCount = 0;
        InPhysicsStep = false;
    }

    internal static void BeginFrame(float unscaled)
    {
        if (unscaled < 0 || float.IsNaN(unscaled)) unscaled = 0;
        unscaled = MathF.Min(unscaled, MaxFrameDelta);
        FrameCount++;
        unscaledDelta = unscaled;
        delta = unscaled * MathF.Max(0f, TimeScale);
        unscaledTime += unscaledDelta;
        time += delta;
    }
}

using System.Diagnostics;
using Varnquist.Engine.Desktop;

namespace Varnquist.Bench;

/// <summary>Frames a desktop host draws from the moment the meter starts, their rate, and what was allocated meanwhile.</summary>
public sealed class DrawnFrameMeter(DesktopHost host)
{
    readonly Stopwatch watch = new();
    AllocationProbe allocation;
    int startFrame = -1;

    public bool Started => startFrame >= 0;

    public int Frames { get; private set; }

    public double Seconds { get; private set; }

    public long Bytes { get; private set; }

    public bool Measured => Frames > 0 && Seconds > 0;

    public double FramesPerSecond => Frames / Seconds;

    public void Start()
    {
        startFrame = host.FramesDrawn;
        allocation = AllocationProbe.Start();
        watch.Restart();
    }

    /// <summary>Once a frame: takes the figures so far.</summary>
    public void Tick()
    {
        if (!Started) return;
        Frames = host.FramesDrawn - startFrame;
        Seconds = watch.Elapsed.TotalSeconds;
        Bytes = allocation.Bytes;
    }
}

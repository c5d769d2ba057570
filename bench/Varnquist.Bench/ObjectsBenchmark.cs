/*
 * Creates many components that each turn their object every frame, then times frames one by one in
 * a headless host. Run takes the object count and the frame count as optional arguments and prints
 * frame cost, bytes per frame and collections.
 */
using System.Diagnostics;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Bench;

/// <summary>Frame cost and allocation of 5,000 objects that each update every frame, in the steady state.</summary>
public static class ObjectsBenchmark
{
    sealed class Spinner : Component
    {
        float angle;

        protected override void OnFrame()
        {
            angle += 90f * Clock.Delta;
            Transform.LocalRotation = angle;
        }
    }

    public static int Run(string[] args)
    {
        int count = args.Length > 0 ? int.Parse(args[0]) : 5000;
        int frames = args.Length > 1 ? int.Parse(args[1]) : 3000;
        using var host = new HeadlessHost(wholeProcess: true);
        for (int i = 0; i < count; i++) new SceneObject("spinner").AddComponent<Spinner>();
        // These frames run unmeasured, so one-time costs such as JIT compilation stay out of the
        // figures.
        host.RunFrames(120);

        // Allocated before the probe starts, so the array is not counted.
        var times = new double[frames];
        var allocation = AllocationProbe.Start();
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            host.RunFrames(1);
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        // Read before the report's strings are built, which would add to it.
        long bytes = allocation.Bytes;
        Console.WriteLine($"objects: {count} updating components, {frames} frames");
        Console.WriteLine($"frame cost ms: {new Timings(times).Summary("F4", "", 0.5, 0.99, 1)}");
        Console.WriteLine($"allocated bytes per frame: {(double)bytes / frames:F1}");
        Console.WriteLine($"collections: {allocation.Collections}");
        return 0;
    }
}

using System.Diagnostics;
using Varnquist.Engine;

namespace Varnquist.RenderCheck;

/// <summary>
/// Scrolls a list up and down without pause (switched off, it leaves the list standing) and, when asked, logs "{label} drawn fps: ..." every 120 frames:
/// the frames drawn a second, the updates a second and what each drawn frame allocated.
/// </summary>
public sealed class ListScroller : Component
{
    readonly Stopwatch clock = new();
    float t;
    int frames;
    long drawnAtStart, bytesAtStart;

    public ScrollView? View { get; set; }

    public bool ReportFps { get; init; }

    public string Label { get; init; } = "ui-scroll";

    protected override void OnFrame()
    {
        if (View == null) return;
        t += 1f / 60f;
        View.VerticalNormalizedPosition = 0.5f + 0.5f * MathF.Cos(t * 0.7f);
        if (!ReportFps) return;
        // Wall-clock time only for the report of this check scene, never in the game.
        if (++frames == 60)
        {
            clock.Start();
            drawnAtStart = UiDrawList.Collections;
            bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        }
        else if (frames > 60 && (frames - 60) % 120 == 0)
        {
            double s = clock.Elapsed.TotalSeconds;
            long drawn = UiDrawList.Collections - drawnAtStart;
            double bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesAtStart) / (double)Math.Max(1, drawn);
            DebugLog.Log($"{Label} drawn fps: {drawn / s:F1}, updates a second: {(frames - 60) / s:F1}, allocated bytes per drawn frame: {bytes:F0}, over {drawn} drawn frames");
        }
    }
}

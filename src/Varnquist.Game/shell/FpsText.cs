using System.Collections.Concurrent;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Shows the frames counted in each second of game time, as "Fps:" and the count; it stands while the clock does.</summary>
public sealed class FpsText : Component
{
    // The texts are made once per count, so the display does not allocate as the rate moves; worlds share them.
    static readonly ConcurrentDictionary<int, string> Texts = new();

    public UiText? fpsLabel;
    public int frameCount;
    public int oldFrame;
    public float time;

    protected override void OnFirstFrame() => fpsLabel = GetComponent<UiText>();

    protected override void OnFrame()
    {
        if (Clock.TimeScale == 0f) return;
        frameCount++;
        time += Clock.Delta;
        if (time < 1f) return;
        if (frameCount != oldFrame)
        {
            if (fpsLabel != null) fpsLabel.Text = TextFor(frameCount);
            oldFrame = frameCount;
        }
        time = 0f;
        frameCount = 0;
    }

    static string TextFor(int count)
    {
        return Texts.GetOrAdd(count, static c => "Fps:" + c);
    }
}

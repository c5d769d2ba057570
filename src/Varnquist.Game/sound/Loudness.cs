namespace Varnquist.Game;

/// <summary>
/// How loud a sound is, and the levelling that gives every sound of a kind the same loudness, so no effect jumps
/// out of the mix and none is lost in it.
/// </summary>
internal static class Loudness
{
    /// <summary>An effect is as loud as its loudest stretch of this length: a short blip counts its silence too, as the ear does.</summary>
    public const float WindowSeconds = 0.1f;

    /// <summary>No sample goes past this: louder peaks are turned down for the moment they last.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>The limiter sees a peak coming this long before it and lets go over <see cref="ReleaseSeconds"/> after it.</summary>
    const float LookAheadSeconds = 0.002f, ReleaseSeconds = 0.04f;

    /// <summary>The loudness every sound of a kind is levelled to, in dB of RMS (0 dB is a full-scale square wave).</summary>
    public static float TargetDb(SoundKind kind) => kind == SoundKind.Music ? -16f : -11f;

    /// <summary>
    /// The loudness in dB of RMS: music over its whole length (it plays on and on), an effect over its loudest
    /// window. Silence measures as negative infinity.
    /// </summary>
    public static float Measure(ReadOnlySpan<float> samples, SoundKind kind, int rate = Track.Rate)
    {
        if (samples.Length == 0) return float.NegativeInfinity;
        double best;
        if (kind == SoundKind.Music)
        {
            double sum = 0;
            foreach (var s in samples) sum += s * s;
            best = sum / samples.Length;
        }
        else
        {
            int w = (int)(WindowSeconds * rate);
            double run = 0;
            best = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                run += samples[i] * samples[i];
                if (i >= w) run -= samples[i - w] * samples[i - w];
                best = Math.Max(best, run);
            }
            // A sound shorter than the window is measured over the whole window.
            best /= w;
        }
        return best > 0 ? 10f * (float)Math.Log10(best) : float.NegativeInfinity;
    }

    /// <summary>
    /// Scales <paramref name="samples"/> in place to the kind's loudness. Where that would push a peak past the
    /// ceiling the limiter turns that moment down, and the gain is found again so the loudness still holds.
    /// </summary>
    public static void Level(float[] samples, SoundKind kind)
    {
        float now = Measure(samples, kind);
        if (float.IsNegativeInfinity(now)) return;
        float target = TargetDb(kind);
        float gain = MathF.Pow(10f, (target - now) / 20f);
        float peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak * gain <= Ceiling)
        {
            for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
            return;
        }
        // Limiting takes some loudness away: raise the gain by what is missing until the loudness holds.
        var trial = new float[samples.Length];
        var work = new float[samples.Length];
        for (int i = 0; i < 8; i++)
        {
            Limit(samples, trial, work, gain);
            float missing = target - Measure(trial, kind);
            if (MathF.Abs(missing) < 0.05f) break;
            gain *= MathF.Pow(10f, missing / 20f);
        }
        Limit(samples, samples, work, gain);
    }

    /// <summary>
    /// <paramref name="to"/> = <paramref name="from"/> × <paramref name="gain"/>, turned down wherever a peak would
    /// pass the ceiling. The turn-down is a smooth gain over both halves of the wave, so it adds no offset and no
    /// grit, as clipping the peaks off would.
    /// </summary>
    public static void Limit(float[] from, float[] to, float[] work, float gain, int rate = Track.Rate)
    {
        int n = from.Length, look = Math.Max(1, (int)(LookAheadSeconds * rate));
        // The gain each sample may have, then the least of it over the next look-ahead samples.
        var allowed = work;
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Abs(from[i]) * gain;
            allowed[i] = a > Ceiling ? Ceiling / a : 1f;
        }
        SlidingMinAhead(allowed, look);
        // Averaged over the look-ahead the gain glides down before a peak and is still no higher at it.
        float release = 1f - MathF.Exp(-1f / (ReleaseSeconds * rate));
        double sum = 0;
        float held = 1f;
        for (int i = 0; i < n; i++)
        {
            sum += allowed[i];
            if (i >= look) sum -= allowed[i - look];
            // Before the first full window the missing values count as no turn-down.
            float g = (float)(sum / look) + (float)Math.Max(0, look - 1 - i) / look;
            g = MathF.Min(g, allowed[i]);
            held = g < held ? g : held + (g - held) * release;
            to[i] = from[i] * gain * held;
        }
    }

    /// <summary>Each value becomes the least of itself and the next <paramref name="span"/> - 1 values.</summary>
    static void SlidingMinAhead(float[] v, int span)
    {
        // A queue of indices whose values rise from front to back: the front is the least in the span.
        var queue = new int[v.Length];
        var result = new float[v.Length];
        int head = 0, tail = 0;
        for (int i = v.Length - 1; i >= 0; i--)
        {
            while (tail > head && v[queue[tail - 1]] >= v[i]) tail--;
            queue[tail++] = i;
            if (queue[head] >= i + span) head++;
            result[i] = v[queue[head]];
        }
        Array.Copy(result, v, v.Length);
    }
}

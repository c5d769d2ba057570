using Varnquist.Engine;

namespace Varnquist.Game;

internal enum Wave { Sine, Triangle, Square, Saw }

/// <summary>
/// Noise and choices for the synthesiser. Its own fixed-seed generator, not the game's random source, so every
/// run makes the same bytes whatever the game has drawn before.
/// </summary>
internal struct SynthRandom(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>-1 … 1.</summary>
    public float NextSigned() => (NextUInt() >> 8) * (2f / 16777216f) - 1f;

    /// <summary>0 … n-1.</summary>
    public int Next(int n) => (int)(NextUInt() % (uint)n);
}

/// <summary>Attack, decay to a sustain level while held, then release; times in seconds.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound that rings out over <paramref name="decay"/> seconds however long it is held.</summary>
    public static Envelope Pluck(float decay, float attack = 0.002f) => new(attack, decay, 0f, 0f);

    public static Envelope Held(float attack, float release, float decay = 0.05f, float sustain = 0.8f) => new(attack, decay, sustain, release);

    bool Rings => Sustain <= 0f;

    /// <summary>Seconds from the start until it is silent.</summary>
    public float Length(float hold) => Rings ? MathF.Max(hold, Attack + Decay) : hold + Release;

    public float At(float t, float hold)
    {
        if (t < 0f) return 0f;
        if (Rings) return t < Attack ? t / Attack : t - Attack >= Decay ? 0f : DecayLevel(t - Attack);
        float level = t < Attack ? t / Attack : DecayLevel(t - Attack);
        if (t <= hold) return level;
        float held = hold < Attack ? hold / Attack : DecayLevel(hold - Attack);
        float r = (t - hold) / MathF.Max(Release, 1e-4f);
        return r >= 1f ? 0f : held * (1f - r);
    }

    // Exponential fall towards the sustain level, about -60 dB after Decay seconds when it sustains nothing.
    float DecayLevel(float t) => Sustain + (1f - Sustain) * MathF.Exp(-6.9f * t / MathF.Max(Decay, 1e-4f));
}

internal static class Note
{
    /// <summary>Equal temperament from A4 = 440 Hz at MIDI note 69.</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}

/// <summary>A mono buffer that sounds are mixed into, then made a clip.</summary>
internal sealed class Track
{
    public const int Rate = 44100;

    public Track(float seconds) => Samples = new float[(int)MathF.Ceiling(seconds * Rate)];

    public float[] Samples { get; }

    public float Seconds => (float)Samples.Length / Rate;

    // Pitch, filter and envelope move at this many samples a step (about 2.8 kHz), the wave itself at every sample.
    const int ControlStep = 16;

    /// <summary>A tone whose pitch follows <paramref name="hz"/> (seconds since its start → frequency).</summary>
    public void Tone(float start, float hold, Func<float, float> hz, Wave wave, float amp, Envelope env,
        float duty = 0.5f, float vibratoDepth = 0f, float vibratoHz = 5.5f)
    {
        int s0 = (int)(start * Rate);
        int n = Math.Min((int)(env.Length(hold) * Rate), Samples.Length - s0);
        double phase = 0;
        float step = 0f, level = 0f, levelStep = 0f;
        for (int i = 0; i < n; i++)
        {
            if (i % ControlStep == 0)
            {
                float t = (float)i / Rate;
                float f = hz(t);
                if (vibratoDepth > 0f) f *= 1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t);
                step = f / Rate;
                level = env.At(t, hold);
                levelStep = (env.At(t + (float)ControlStep / Rate, hold) - level) / ControlStep;
            }
            phase += step;
            if (phase >= 1.0) phase -= Math.Floor(phase);
            if (s0 + i >= 0) Samples[s0 + i] += Shape(wave, (float)phase, duty) * amp * level;
            level += levelStep;
        }
    }

    public void Tone(float start, float hold, float hz, Wave wave, float amp, Envelope env, float duty = 0.5f, float vibratoDepth = 0f) =>
        Tone(start, hold, _ => hz, wave, amp, env, duty, vibratoDepth);

    /// <summary>A tone gliding exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/> over <paramref name="glide"/> seconds.</summary>
    public void Sweep(float start, float hold, float fromHz, float toHz, float glide, Wave wave, float amp, Envelope env, float duty = 0.5f)
    {
        float ratio = toHz / fromHz;
        Tone(start, hold, t => fromHz * MathF.Pow(ratio, MathF.Min(1f, t / glide)), wave, amp, env, duty);
    }

    /// <summary>White noise through a low-pass whose cut-off moves from <paramref name="fromHz"/> to <paramref name="toHz"/>, and an optional high-pass.</summary>
    public void Noise(float start, float hold, float amp, Envelope env, uint seed,
        float fromHz = 20000f, float toHz = -1f, float highPassHz = 0f)
    {
        if (toHz < 0f) toHz = fromHz;
        var rnd = new SynthRandom(seed);
        int s0 = (int)(start * Rate);
        int n = Math.Min((int)(env.Length(hold) * Rate), Samples.Length - s0);
        float low = 0f, lowIn = 0f, high = 0f, a = 0f, level = 0f, levelStep = 0f;
        float hpA = highPassHz > 0f ? MathF.Exp(-MathF.Tau * highPassHz / Rate) : 0f;
        float span = MathF.Max(env.Length(hold), 1e-4f);
        for (int i = 0; i < n; i++)
        {
            if (i % ControlStep == 0)
            {
                float t = (float)i / Rate;
                float cutoff = fromHz * MathF.Pow(toHz / fromHz, t / span);
                a = 1f - MathF.Exp(-MathF.Tau * MathF.Min(cutoff, Rate * 0.45f) / Rate);
                level = env.At(t, hold);
                levelStep = (env.At(t + (float)ControlStep / Rate, hold) - level) / ControlStep;
            }
            float x = rnd.NextSigned();
            low += a * (x - low);
            float y = low;
            if (highPassHz > 0f)
            {
                high = hpA * (high + y - lowIn);
                lowIn = y;
                y = high;
            }
            if (s0 + i >= 0) Samples[s0 + i] += y * amp * level;
            level += levelStep;
        }
    }

    /// <summary>Repeats of the whole track so far, each <paramref name="delay"/> later and <paramref name="feedback"/> as loud.</summary>
    public void Echo(float delay, float feedback)
    {
        int d = (int)(delay * Rate);
        for (int i = d; i < Samples.Length; i++) Samples[i] += Samples[i - d] * feedback;
    }

    /// <summary>Adds what sounds past <paramref name="loopSeconds"/> onto the start, so a looping track's last notes ring into its first.</summary>
    public Track FoldedTo(float loopSeconds)
    {
        var loop = new Track(loopSeconds);
        int n = loop.Samples.Length;
        for (int i = 0; i < Samples.Length; i++) loop.Samples[i % n] += Samples[i];
        return loop;
    }

    /// <summary>
    /// The clip, levelled to its kind's loudness; an effect is faded in and out and its silent tail cut, while
    /// music keeps its ends as they are, since it loops.
    /// </summary>
    public AudioClip ToClip(string name, SoundKind kind)
    {
        bool effect = kind == SoundKind.Effect;
        float max = 0f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        int length = Samples.Length;
        if (effect)
        {
            // A one-off sound ends where it falls below -60 dB, so a voice is not held for silence.
            while (length > 1 && MathF.Abs(Samples[length - 1]) < max * 1e-3f) length--;
            length = Math.Min(Samples.Length, length + Rate / 100);
        }
        var levelled = Samples[..length];
        Loudness.Level(levelled, kind);
        // A few milliseconds of fade at both ends keep clicks out.
        int fade = effect ? Math.Min(levelled.Length / 2, Rate / 400) : 0;
        for (int i = 0; i < fade; i++)
        {
            float g = (float)i / fade;
            levelled[i] *= g;
            levelled[^(i + 1)] *= g;
        }
        return AudioClip.FromSamples(name, levelled, Rate);
    }

    static float Shape(Wave wave, float phase, float duty) => wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * phase),
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        // A narrow pulse is shifted to average zero: an offset would thump at every note's ends and count as loudness.
        Wave.Square => (phase < duty ? 1f : -1f) + 1f - 2f * duty,
        _ => 2f * phase - 1f,
    };
}

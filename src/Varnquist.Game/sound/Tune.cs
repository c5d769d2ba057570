/*
 * Collects notes placed in beats and mixes them into a track that loops without a gap. Add only
 * queues a note; Render turns beats into seconds, synthesises the notes in the order they were
 * added and folds the overhang onto the start. The list is left as it was, so a tune can be
 * rendered again.
 */
namespace Varnquist.Game;

internal enum Instrument { Lead, Bass, Arp, Pad, Kick, Snare, Hat }

/// <summary>Notes on a beat grid, rendered into one looping track.</summary>
internal sealed class Tune(float bpm, int bars)
{
    readonly record struct NoteEvent(float Beat, float Beats, int Midi, float Velocity, Instrument Instrument);

    readonly List<NoteEvent> notes = new();

    public float Bpm { get; } = bpm;

    public int Bars { get; } = bars;

    public float SecondsPerBeat => 60f / Bpm;

    /// <summary>The loop's length: whole bars of four beats.</summary>
    public float Seconds => Bars * 4 * SecondsPerBeat;

    public float LeadDuty { get; init; } = 0.25f;

    public float LeadVolume { get; init; } = 0.22f;

    public float ArpVolume { get; init; } = 0.08f;

    public float PadVolume { get; init; } = 0.06f;

    public float BassVolume { get; init; } = 0.3f;

    public float DrumVolume { get; init; } = 0.3f;

    public void Add(float beat, float beats, int midi, Instrument instrument, float velocity = 1f) =>
        notes.Add(new NoteEvent(beat, beats, midi, velocity, instrument));

    /// <summary>Whether <paramref name="instrument"/> sounds somewhere in bar <paramref name="bar"/> (from 0).</summary>
    public bool Plays(Instrument instrument, int bar) =>
        notes.Exists(n => n.Instrument == instrument && n.Beat < (bar + 1) * 4 && n.Beat + n.Beats > bar * 4);

    public Track Render()
    {
        // Render past the end, then fold the ringing tail onto the start so the loop is seamless.
        var t = new Track(Seconds + 2f);
        uint seed = 1;
        foreach (var n in notes)
        {
            float at = n.Beat * SecondsPerBeat;
            // Stops 20 ms early to part a note from the next, but lasts at least 10 ms: half a
            // beat at 120 bpm is 0.25 s, held for 0.23 s.
            float hold = MathF.Max(0.01f, n.Beats * SecondsPerBeat - 0.02f);
            float v = n.Velocity;
            float hz = Note.Hz(n.Midi);
            switch (n.Instrument)
            {
                case Instrument.Lead:
                    t.Tone(at, hold, hz, Wave.Square, LeadVolume * v, Envelope.Held(0.01f, 0.08f, 0.1f, 0.6f), LeadDuty, vibratoDepth: 0.004f);
                    break;
                case Instrument.Bass:
                    t.Tone(at, hold, hz, Wave.Triangle, BassVolume * v, Envelope.Held(0.004f, 0.04f, 0.15f, 0.7f));
                    break;
                case Instrument.Arp:
                    t.Tone(at, hold, hz, Wave.Square, ArpVolume * v, Envelope.Pluck(MathF.Min(0.25f, hold * 2f)), 0.125f);
                    break;
                case Instrument.Pad:
                    t.Tone(at, hold, hz, Wave.Triangle, PadVolume * v, Envelope.Held(0.35f, 0.5f, 0.5f, 0.8f), vibratoDepth: 0.003f);
                    break;
                case Instrument.Kick:
                    // Drums ignore the note's pitch and length: with a hold of zero the pluck
                    // envelope alone sets the duration, here 0.182 s.
                    t.Sweep(at, 0f, 150f, 42f, 0.09f, Wave.Sine, DrumVolume * 1.6f * v, Envelope.Pluck(0.18f));
                    break;
                case Instrument.Snare:
                    // Each noise hit takes the next seed, so hits differ, yet the same notes in
                    // the same order render the same samples.
                    t.Noise(at, 0f, DrumVolume * 0.9f * v, Envelope.Pluck(0.14f), seed++, 7000f, 2500f, highPassHz: 500f);
                    t.Sweep(at, 0f, 240f, 160f, 0.05f, Wave.Triangle, DrumVolume * 0.5f * v, Envelope.Pluck(0.07f));
                    break;
                case Instrument.Hat:
                    t.Noise(at, 0f, DrumVolume * 0.35f * v, Envelope.Pluck(0.035f), seed++, 16000f, highPassHz: 7000f);
                    break;
            }
        }
        // An 8 s loop is rendered as 10 s and its last 2 s are added to its first 2 s; anything
        // ringing longer is cut at the buffer's end.
        return t.FoldedTo(Seconds);
    }
}

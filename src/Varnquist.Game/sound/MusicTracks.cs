namespace Varnquist.Game;

/// <summary>The two looping tunes: a calm one for the home screen and a driving one for the battle.</summary>
internal static class MusicTracks
{
    // Chords as MIDI notes of a triad; the first is the root.
    static readonly int[] F = [53, 57, 60], Dm = [50, 53, 57], Bb = [46, 50, 53], C = [48, 52, 55], Am = [45, 48, 52], Gm = [43, 46, 50];
    static readonly int[] FMajorScale = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>Home: 88 beats a minute in F major, 16 bars (about 44 s), melody over soft arpeggios.</summary>
    public static Tune Main()
    {
        var tune = new Tune(88f, 16) { LeadDuty = 0.5f, LeadVolume = 0.16f, ArpVolume = 0.07f, PadVolume = 0.08f, BassVolume = 0.28f, DrumVolume = 0.16f };
        int[][] chords =
        [
            F, Dm, Bb, C,
            F, Am, Bb, C,
            Dm, Bb, F, C,
            Gm, Bb, C, C,
        ];
        // A calm rhythm: mostly quarters and halves, a dotted figure now and then.
        float[][] rhythms =
        [
            [0, 1, 2],
            [0, 1.5f, 2, 3],
            [0, 2],
            [0, 1, 2, 3],
        ];
        var rnd = new SynthRandom(2024);
        var phrase = MelodyPhrase(chords[..4], rhythms, ref rnd, 74, 65, FMajorScale, 5);
        var answer = MelodyPhrase(chords[8..12], rhythms, ref rnd, 76, 65, FMajorScale, 5);
        var phrase2 = MelodyPhrase(chords[4..8], rhythms, ref rnd, 74, 65, FMajorScale, 5);
        var close = MelodyPhrase(chords[12..16], rhythms, ref rnd, 74, 65, FMajorScale, 5);
        for (int bar = 0; bar < 16; bar++)
        {
            var chord = chords[bar];
            float b0 = bar * 4;
            tune.Add(b0, 2, chord[0] - 12, Instrument.Bass);
            tune.Add(b0 + 2, 2, chord[0] - 5, Instrument.Bass, 0.8f);
            foreach (var m in chord) tune.Add(b0, 4, m + 12, Instrument.Pad);
            int[] arp = [chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[1] + 24];
            for (int e = 0; e < 8; e++) tune.Add(b0 + e * 0.5f, 0.5f, arp[e % 4], Instrument.Arp, e % 2 == 0 ? 1f : 0.7f);
            if (bar >= 8)
                for (int q = 0; q < 4; q++) tune.Add(b0 + q + 0.5f, 0.25f, 0, Instrument.Hat, 0.6f);
        }
        // Form: A A' B C, each phrase over the chords it was made for; the lead sings from the first bar, so the
        // loop never restarts on a bare accompaniment, and the last note leans back into the first.
        AddPhrase(tune, phrase, 0);
        AddPhrase(tune, phrase2, 16);
        AddPhrase(tune, answer, 32);
        AddPhrase(tune, close, 48, endOn: 76);
        return tune;
    }

    static readonly int[] G = [43, 47, 50], E = [40, 44, 47], FLow = [41, 45, 48], CLow = [48, 52, 55], DmLow = [38, 41, 45];
    static readonly int[] AMinorScale = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>Battle: 152 beats a minute in A minor, 24 bars (about 38 s), pulsing bass, full drums and a busy lead.</summary>
    public static Tune Battle()
    {
        var tune = new Tune(152f, 24) { LeadDuty = 0.25f, LeadVolume = 0.18f, ArpVolume = 0.06f, BassVolume = 0.32f, DrumVolume = 0.34f };
        int[] amLow = [45, 48, 52];
        int[][] progression = [amLow, FLow, G, E, amLow, FLow, CLow, G, DmLow, FLow, E, E];
        int[][] chords = [.. progression, .. progression];
        float[][] rhythms =
        [
            [0, 0.5f, 1, 1.5f, 2, 3, 3.5f],
            [0, 0.75f, 1.5f, 2, 2.5f, 3],
            [0, 0.5f, 1, 2, 2.5f, 3, 3.5f],
            [0, 1, 1.5f, 2, 3],
        ];
        var rnd = new SynthRandom(1552);
        var a = MelodyPhrase(progression[..4], rhythms, ref rnd, 69, 69, AMinorScale, 9);
        var a2 = MelodyPhrase(progression[4..8], rhythms, ref rnd, 69, 69, AMinorScale, 9);
        var b = MelodyPhrase(progression[8..12], rhythms, ref rnd, 72, 69, AMinorScale, 9);
        for (int bar = 0; bar < 24; bar++)
        {
            var chord = chords[bar];
            float b0 = bar * 4;
            int root = chord[0] < 43 ? chord[0] : chord[0] - 12;
            for (int e = 0; e < 8; e++)
                tune.Add(b0 + e * 0.5f, 0.5f, e % 2 == 0 ? root : root + 12, Instrument.Bass, e % 2 == 0 ? 1f : 0.75f);
            for (int s = 0; s < 16; s++)
            {
                int m = chord[s % 3] + 24;
                tune.Add(b0 + s * 0.25f, 0.25f, s % 4 == 3 ? m + 12 : m, Instrument.Arp);
            }
            tune.Add(b0, 1, 0, Instrument.Kick);
            tune.Add(b0 + 2, 1, 0, Instrument.Kick);
            tune.Add(b0 + 2.5f, 1, 0, Instrument.Kick, 0.7f);
            tune.Add(b0 + 1, 1, 0, Instrument.Snare);
            tune.Add(b0 + 3, 1, 0, Instrument.Snare);
            if (bar % 4 == 3)
                for (int f = 0; f < 4; f++) tune.Add(b0 + 3 + f * 0.25f, 0.25f, 0, Instrument.Snare, 0.5f + f * 0.15f);
            for (int e = 0; e < 8; e++) tune.Add(b0 + e * 0.5f, 0.25f, 0, Instrument.Hat, e % 2 == 1 ? 1f : 0.6f);
        }
        // Form: A A2 B twice, each phrase over the chords it was made for, the lead from the first bar so the loop
        // never restarts on drums alone; B ends on the leading note back into the top.
        for (int half = 0; half < 2; half++)
        {
            AddPhrase(tune, a, half * 48);
            AddPhrase(tune, a2, half * 48 + 16);
            AddPhrase(tune, b, half * 48 + 32, endOn: half == 1 ? 68 : -1);
        }
        return tune;
    }

    readonly record struct PhraseNote(float Beat, float Beats, int Midi);

    /// <summary>
    /// A four-bar melody: chord tones on the strong beats, steps of the scale between them, never leaping
    /// more than <paramref name="maxLeap"/> semitones, kept near <paramref name="centre"/>.
    /// </summary>
    static List<PhraseNote> MelodyPhrase(int[][] chords, float[][] rhythms, ref SynthRandom rnd, int centre, int tonic, int[] scale, int maxLeap)
    {
        var result = new List<PhraseNote>();
        int current = centre;
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var rhythm = rhythms[(bar + rnd.Next(2)) % rhythms.Length];
            for (int i = 0; i < rhythm.Length; i++)
            {
                float start = rhythm[i];
                float end = i + 1 < rhythm.Length ? rhythm[i + 1] : 4f;
                bool strong = start % 1f == 0f;
                int next = strong ? NearestChordTone(chords[bar], current, ref rnd) : ScaleStep(current, tonic, scale, ref rnd);
                if (Math.Abs(next - current) > maxLeap) next = current + Math.Sign(next - current) * 2;
                if (next > centre + 9) next -= 12;
                if (next < centre - 7) next += 12;
                result.Add(new PhraseNote(bar * 4 + start, end - start, next));
                current = next;
            }
        }
        return result;
    }

    // A near chord tone, rarely the same note again, with a little chance in the pick so phrases differ.
    static int NearestChordTone(int[] chord, int from, ref SynthRandom rnd)
    {
        int best = from, bestScore = int.MaxValue;
        for (int octave = -1; octave <= 3; octave++)
            foreach (var m in chord)
            {
                int c = m + 12 * octave;
                int score = Math.Abs(c - from) + (c == from ? 5 : 0) + rnd.Next(4);
                if (score < bestScore) (best, bestScore) = (c, score);
            }
        return best;
    }

    static int ScaleStep(int from, int tonic, int[] scale, ref SynthRandom rnd)
    {
        int dir = rnd.Next(2) == 0 ? -1 : 1;
        for (int step = 1; step < 12; step++)
        {
            int c = from + dir * step;
            int degree = ((c - tonic) % 12 + 12) % 12;
            if (Array.IndexOf(scale, degree) >= 0) return c;
        }
        return from;
    }

    static void AddPhrase(Tune tune, List<PhraseNote> phrase, float atBeat, int endOn = -1)
    {
        for (int i = 0; i < phrase.Count; i++)
        {
            var n = phrase[i];
            int midi = endOn >= 0 && i == phrase.Count - 1 ? endOn : n.Midi;
            tune.Add(atBeat + n.Beat, n.Beats, midi, Instrument.Lead, n.Beat % 4 == 0 ? 1f : 0.85f);
        }
    }
}

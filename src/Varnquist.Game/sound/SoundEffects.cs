namespace Varnquist.Game;

/// <summary>The game's short sounds, each made from oscillators, noise and envelopes. MIDI note numbers name pitches.</summary>
internal static class SoundEffects
{
    // ---- menus ----

    /// <summary>A bright rising pair of blips.</summary>
    public static Track Yes()
    {
        var t = new Track(0.22f);
        t.Tone(0f, 0.05f, Note.Hz(84), Wave.Square, 0.5f, Envelope.Held(0.002f, 0.02f), duty: 0.25f);
        t.Tone(0.06f, 0.08f, Note.Hz(91), Wave.Square, 0.5f, Envelope.Pluck(0.14f), duty: 0.25f);
        return t;
    }

    /// <summary>A soft falling pair.</summary>
    public static Track No()
    {
        var t = new Track(0.26f);
        t.Tone(0f, 0.06f, Note.Hz(72), Wave.Square, 0.5f, Envelope.Held(0.002f, 0.02f), duty: 0.5f);
        t.Tone(0.07f, 0.1f, Note.Hz(65), Wave.Square, 0.5f, Envelope.Pluck(0.16f), duty: 0.5f);
        return t;
    }

    /// <summary>A short wooden tick with a little ring, so it carries as well as the other clicks.</summary>
    public static Track Tab()
    {
        var t = new Track(0.12f);
        t.Sweep(0f, 0.03f, 2400f, 1300f, 0.03f, Wave.Triangle, 0.8f, Envelope.Held(0.002f, 0.05f, 0.04f, 0.5f));
        t.Tone(0f, 0.04f, 1300f, Wave.Sine, 0.4f, Envelope.Held(0.003f, 0.05f, 0.03f, 0.5f));
        t.Noise(0f, 0f, 0.25f, Envelope.Pluck(0.015f), 11, 8000f, highPassHz: 2000f);
        return t;
    }

    /// <summary>One clear blip.</summary>
    public static Track Select()
    {
        var t = new Track(0.14f);
        t.Tone(0f, 0.04f, Note.Hz(88), Wave.Square, 0.5f, Envelope.Held(0.002f, 0.06f, 0.05f, 0.6f), duty: 0.25f);
        return t;
    }

    /// <summary>A quick blip, lighter than select.</summary>
    public static Track Choice()
    {
        var t = new Track(0.12f);
        t.Tone(0f, 0.025f, Note.Hz(81), Wave.Triangle, 0.7f, Envelope.Held(0.002f, 0.03f, 0.02f, 0.6f));
        t.Tone(0.03f, 0.04f, Note.Hz(86), Wave.Triangle, 0.6f, Envelope.Held(0.002f, 0.04f, 0.04f, 0.6f));
        return t;
    }

    /// <summary>A firm confirming chord stab.</summary>
    public static Track Decide()
    {
        var t = new Track(0.3f);
        foreach (var (at, m) in new[] { (0f, 76), (0.05f, 79), (0.05f, 84) })
            t.Tone(at, 0.06f, Note.Hz(m), Wave.Square, 0.35f, Envelope.Pluck(0.22f), duty: 0.25f);
        return t;
    }

    /// <summary>Not allowed: a soft two-note fall, rounder and lower than the cancel sound, with no buzz.</summary>
    public static Track Ng()
    {
        var t = new Track(0.36f);
        foreach (var (at, m) in new[] { (0f, 64), (0.12f, 60) })
        {
            t.Tone(at, 0.07f, Note.Hz(m), Wave.Triangle, 0.6f, Envelope.Held(0.012f, 0.1f, 0.08f, 0.6f));
            t.Tone(at, 0.07f, Note.Hz(m + 12), Wave.Sine, 0.15f, Envelope.Held(0.012f, 0.08f, 0.06f, 0.5f));
        }
        return t;
    }

    /// <summary>A soft rising swish with a blip: a panel opens.</summary>
    public static Track OpenMenu()
    {
        var t = new Track(0.3f);
        t.Noise(0f, 0.12f, 0.4f, Envelope.Held(0.06f, 0.1f), 21, 800f, 6000f, highPassHz: 300f);
        t.Sweep(0.02f, 0.08f, Note.Hz(72), Note.Hz(84), 0.1f, Wave.Triangle, 0.5f, Envelope.Pluck(0.18f));
        return t;
    }

    /// <summary>Coins: a bright ka-ching.</summary>
    public static Track Sell()
    {
        var t = new Track(0.45f);
        t.Tone(0f, 0.04f, Note.Hz(95), Wave.Square, 0.35f, Envelope.Held(0.001f, 0.01f), duty: 0.5f);
        t.Tone(0.06f, 0.05f, Note.Hz(100), Wave.Square, 0.35f, Envelope.Pluck(0.35f), duty: 0.5f);
        t.Tone(0.06f, 0.05f, Note.Hz(107), Wave.Sine, 0.25f, Envelope.Pluck(0.3f));
        return t;
    }

    /// <summary>A four-note rising arpeggio with a sparkle.</summary>
    public static Track Upgrade()
    {
        var t = new Track(0.6f);
        int[] run = [72, 76, 79, 84];
        for (int i = 0; i < run.Length; i++)
            t.Tone(i * 0.06f, 0.04f, Note.Hz(run[i]), Wave.Square, 0.35f, Envelope.Pluck(i == 3 ? 0.4f : 0.15f), duty: 0.25f);
        t.Tone(0.18f, 0.05f, Note.Hz(96), Wave.Sine, 0.2f, Envelope.Pluck(0.35f));
        return t;
    }

    // ---- battle ----

    /// <summary>A hit: a crack of noise over a short thump.</summary>
    public static Track Hit()
    {
        var t = new Track(0.18f);
        t.Noise(0f, 0.02f, 0.7f, Envelope.Held(0.001f, 0.06f, 0.05f, 0.4f), 31, 6000f, 1500f);
        t.Sweep(0f, 0.03f, 220f, 80f, 0.08f, Wave.Sine, 0.8f, Envelope.Held(0.002f, 0.08f, 0.07f, 0.5f));
        return t;
    }

    /// <summary>A punch: a heavy, dull thump.</summary>
    public static Track Punch()
    {
        var t = new Track(0.2f);
        t.Sweep(0f, 0f, 160f, 45f, 0.1f, Wave.Sine, 1f, Envelope.Pluck(0.16f));
        t.Noise(0f, 0f, 0.5f, Envelope.Pluck(0.05f), 41, 2500f, 400f);
        return t;
    }

    /// <summary>A sword swing: a quick, high, thin swish and the blade's short ring.</summary>
    public static Track Slash()
    {
        var t = new Track(0.25f);
        t.Noise(0f, 0.05f, 0.8f, Envelope.Held(0.025f, 0.09f, 0.04f, 0.7f), 51, 5000f, 12000f, highPassHz: 2500f);
        t.Tone(0.02f, 0f, 2640f, Wave.Sine, 0.12f, Envelope.Pluck(0.16f));
        t.Tone(0.02f, 0f, 3950f, Wave.Sine, 0.08f, Envelope.Pluck(0.12f));
        return t;
    }

    /// <summary>A whirling swing: lower and heavier than the slash, two broad swishes over the air's deep whoom.</summary>
    public static Track RoundSlash()
    {
        var t = new Track(0.5f);
        t.Noise(0f, 0.1f, 0.7f, Envelope.Held(0.05f, 0.1f), 61, 900f, 3500f, highPassHz: 300f);
        t.Noise(0.16f, 0.12f, 0.8f, Envelope.Held(0.05f, 0.16f), 62, 1000f, 4000f, highPassHz: 300f);
        t.Sweep(0f, 0.3f, 190f, 110f, 0.35f, Wave.Triangle, 0.2f, Envelope.Held(0.08f, 0.12f));
        t.Noise(0f, 0.3f, 0.3f, Envelope.Held(0.1f, 0.15f), 63, 400f, 250f);
        return t;
    }

    /// <summary>A slash wave: a deep boom with a swish flying off.</summary>
    public static Track SlashWave()
    {
        var t = new Track(0.6f);
        t.Sweep(0f, 0f, 120f, 38f, 0.3f, Wave.Sine, 1f, Envelope.Pluck(0.45f));
        t.Noise(0f, 0f, 0.5f, Envelope.Pluck(0.25f), 71, 3000f, 300f);
        t.Noise(0.05f, 0.15f, 0.5f, Envelope.Held(0.05f, 0.2f), 72, 2000f, 8000f, highPassHz: 800f);
        return t;
    }

    /// <summary>A fire ball: a roaring whoosh with a crackle.</summary>
    public static Track FireBall()
    {
        var t = new Track(0.6f);
        t.Noise(0f, 0.2f, 0.9f, Envelope.Held(0.04f, 0.3f, 0.1f, 0.7f), 81, 600f, 3500f);
        t.Sweep(0f, 0.15f, 90f, 55f, 0.4f, Wave.Saw, 0.25f, Envelope.Held(0.02f, 0.3f));
        var rnd = new SynthRandom(82);
        for (int i = 0; i < 7; i++)
            t.Noise(0.05f + rnd.Next(400) / 1000f, 0f, 0.35f, Envelope.Pluck(0.015f), 83u + (uint)i, 9000f, highPassHz: 2500f);
        return t;
    }

    /// <summary>An arrow: a bow-string twang and a short flight.</summary>
    public static Track Arrow()
    {
        var t = new Track(0.22f);
        t.Sweep(0f, 0f, 520f, 180f, 0.08f, Wave.Square, 0.4f, Envelope.Pluck(0.12f), duty: 0.3f);
        t.Noise(0.02f, 0.05f, 0.5f, Envelope.Held(0.02f, 0.1f), 91, 3000f, 7000f, highPassHz: 1500f);
        return t;
    }

    /// <summary>Ice: crystal chimes glittering over a cold hiss.</summary>
    public static Track IceCrystal()
    {
        var t = new Track(0.9f);
        int[] chimes = [96, 100, 103, 108, 99, 104];
        for (int i = 0; i < chimes.Length; i++)
            t.Tone(i * 0.05f, 0.02f, Note.Hz(chimes[i]), Wave.Sine, 0.35f, Envelope.Pluck(0.45f));
        t.Noise(0f, 0.15f, 0.3f, Envelope.Held(0.01f, 0.4f), 101, 12000f, highPassHz: 5000f);
        t.Sweep(0f, 0f, 3000f, 1200f, 0.1f, Wave.Triangle, 0.3f, Envelope.Pluck(0.1f));
        return t;
    }

    /// <summary>A tornado: wind whose colour rises and falls as it turns.</summary>
    public static Track Tornado()
    {
        var t = new Track(1.3f);
        for (int i = 0; i < 4; i++)
            t.Noise(i * 0.25f, 0.2f, 0.6f, Envelope.Held(0.12f, 0.2f), 111u + (uint)i, 400f, 2400f, highPassHz: 200f);
        t.Noise(0f, 1f, 0.5f, Envelope.Held(0.2f, 0.25f), 119, 300f, 250f);
        return t;
    }

    /// <summary>A lightning strike: a stutter of bright crackles over a falling electric buzz, short enough to follow a chain.</summary>
    public static Track Lightning()
    {
        var t = new Track(0.32f);
        float[] cracks = [0f, 0.018f, 0.031f, 0.052f, 0.07f];
        for (int i = 0; i < cracks.Length; i++)
            t.Noise(cracks[i], 0.004f, 0.75f - i * 0.1f, Envelope.Held(0.0005f, 0.012f, 0.004f, 0.6f), 141u + (uint)i, 12000f, 6000f, highPassHz: 1800f);
        t.Sweep(0f, 0.06f, 1900f, 260f, 0.14f, Wave.Square, 0.22f, Envelope.Held(0.001f, 0.12f, 0.03f, 0.6f), duty: 0.3f);
        t.Noise(0f, 0.08f, 0.35f, Envelope.Held(0.002f, 0.15f, 0.05f, 0.5f), 149, 3000f, 500f);
        return t;
    }

    /// <summary>A laser blast: an explosion with a falling roar.</summary>
    public static Track LaserBlast()
    {
        var t = new Track(1.0f);
        t.Noise(0f, 0.05f, 1f, Envelope.Held(0.002f, 0.8f, 0.3f, 0.8f), 121, 8000f, 250f);
        t.Sweep(0f, 0.05f, 140f, 30f, 0.6f, Wave.Sine, 0.9f, Envelope.Held(0.002f, 0.7f, 0.3f, 0.6f));
        t.Sweep(0f, 0f, 1800f, 200f, 0.2f, Wave.Saw, 0.3f, Envelope.Pluck(0.25f));
        return t;
    }

    /// <summary>A charge: a tone rising and quivering faster as it fills.</summary>
    public static Track LaserCharge()
    {
        var t = new Track(0.9f);
        t.Tone(0f, 0.75f, s => 200f * MathF.Pow(6f, s / 0.8f), Wave.Square, 0.3f, Envelope.Held(0.2f, 0.1f), duty: 0.3f, vibratoDepth: 0.03f);
        t.Tone(0f, 0.75f, s => 400f * MathF.Pow(6f, s / 0.8f), Wave.Sine, 0.25f, Envelope.Held(0.3f, 0.1f));
        t.Noise(0f, 0.75f, 0.15f, Envelope.Held(0.5f, 0.1f), 131, 2000f, 12000f, highPassHz: 1000f);
        return t;
    }

    /// <summary>A gem: a high two-note sparkle.</summary>
    public static Track GetGem()
    {
        var t = new Track(0.4f);
        t.Tone(0f, 0.03f, Note.Hz(93), Wave.Square, 0.3f, Envelope.Pluck(0.12f), duty: 0.25f);
        t.Tone(0.07f, 0.03f, Note.Hz(100), Wave.Square, 0.3f, Envelope.Pluck(0.28f), duty: 0.25f);
        t.Tone(0.07f, 0.03f, Note.Hz(112), Wave.Sine, 0.2f, Envelope.Pluck(0.25f));
        return t;
    }

    /// <summary>Meat: two crunchy bites.</summary>
    public static Track EatMeat()
    {
        var t = new Track(0.45f);
        for (int i = 0; i < 2; i++)
        {
            t.Noise(i * 0.18f, 0.07f, 0.8f, Envelope.Held(0.005f, 0.06f), 141u + (uint)i, 1800f, 700f);
            t.Sweep(i * 0.18f, 0.04f, 180f, 90f, 0.06f, Wave.Triangle, 0.5f, Envelope.Held(0.004f, 0.06f));
        }
        return t;
    }

    /// <summary>Level up: a climbing arpeggio into a held major chord.</summary>
    public static Track LevelUp()
    {
        var t = new Track(1.3f);
        int[] run = [67, 72, 76, 79, 84];
        for (int i = 0; i < run.Length; i++)
            t.Tone(i * 0.07f, 0.05f, Note.Hz(run[i]), Wave.Square, 0.3f, Envelope.Pluck(0.2f), duty: 0.25f);
        foreach (var m in new[] { 72, 76, 79, 84 })
            t.Tone(0.38f, 0.45f, Note.Hz(m), Wave.Square, 0.18f, Envelope.Held(0.01f, 0.4f, 0.2f, 0.6f), duty: 0.5f, vibratoDepth: 0.004f);
        t.Tone(0.38f, 0.45f, Note.Hz(48), Wave.Triangle, 0.4f, Envelope.Held(0.01f, 0.4f));
        return t;
    }

    /// <summary>Game over: a slow falling line over a dark chord.</summary>
    public static Track GameOver()
    {
        var t = new Track(2.4f);
        int[] line = [76, 74, 71, 68];
        for (int i = 0; i < line.Length; i++)
            t.Tone(i * 0.32f, 0.26f, Note.Hz(line[i]), Wave.Square, 0.3f, Envelope.Held(0.01f, 0.1f, 0.1f, 0.5f), duty: 0.5f, vibratoDepth: 0.006f);
        foreach (var m in new[] { 57, 60, 64 })
            t.Tone(1.28f, 0.6f, Note.Hz(m), Wave.Triangle, 0.3f, Envelope.Held(0.05f, 0.5f, 0.4f, 0.6f));
        t.Tone(1.28f, 0.6f, Note.Hz(33), Wave.Triangle, 0.5f, Envelope.Held(0.05f, 0.5f, 0.4f, 0.6f));
        return t;
    }

    /// <summary>Revive: a rising shimmer that lands on a bright chord.</summary>
    public static Track Revive()
    {
        var t = new Track(1.6f);
        t.Tone(0f, 0.6f, s => 300f * MathF.Pow(4f, s / 0.6f), Wave.Sine, 0.3f, Envelope.Held(0.1f, 0.1f), vibratoDepth: 0.02f);
        for (int i = 0; i < 8; i++)
            t.Tone(i * 0.07f, 0.02f, Note.Hz(84 + i * 2), Wave.Sine, 0.15f, Envelope.Pluck(0.3f));
        foreach (var m in new[] { 72, 77, 81, 84 })
            t.Tone(0.6f, 0.5f, Note.Hz(m), Wave.Square, 0.14f, Envelope.Held(0.02f, 0.4f, 0.3f, 0.5f), duty: 0.25f);
        return t;
    }

    /// <summary>A map appears: a magical rising glimmer.</summary>
    public static Track AppearMap()
    {
        var t = new Track(1.1f);
        int[] run = [79, 83, 86, 91, 95, 98];
        for (int i = 0; i < run.Length; i++)
            t.Tone(i * 0.08f, 0.03f, Note.Hz(run[i]), Wave.Sine, 0.3f, Envelope.Pluck(0.5f));
        t.Noise(0f, 0.5f, 0.12f, Envelope.Held(0.3f, 0.3f), 151, 12000f, highPassHz: 6000f);
        t.Echo(0.12f, 0.35f);
        return t;
    }

    /// <summary>A map taken: a quick flourish.</summary>
    public static Track GetMap()
    {
        var t = new Track(0.9f);
        int[] run = [74, 78, 81, 86];
        for (int i = 0; i < run.Length; i++)
            t.Tone(i * 0.05f, 0.03f, Note.Hz(run[i]), Wave.Square, 0.3f, Envelope.Pluck(0.15f), duty: 0.25f);
        foreach (var m in new[] { 86, 90, 93 })
            t.Tone(0.22f, 0.2f, Note.Hz(m), Wave.Square, 0.16f, Envelope.Held(0.01f, 0.35f, 0.2f, 0.35f), duty: 0.125f);
        return t;
    }

    // ---- chests ----

    /// <summary>A chest is found: a sparkling run upwards.</summary>
    public static Track TreasureGet()
    {
        var t = new Track(0.8f);
        for (int i = 0; i < 8; i++)
            t.Tone(i * 0.045f, 0.02f, Note.Hz(76 + i * 3), Wave.Square, 0.25f, Envelope.Pluck(0.2f), duty: 0.125f);
        t.Tone(0.36f, 0.1f, Note.Hz(100), Wave.Sine, 0.25f, Envelope.Pluck(0.4f));
        return t;
    }

    /// <summary>A cut-in: a whoosh in and a sharp stinger chord.</summary>
    public static Track CutIn()
    {
        var t = new Track(0.8f);
        t.Noise(0f, 0.12f, 0.7f, Envelope.Held(0.1f, 0.08f), 161, 800f, 10000f, highPassHz: 400f);
        foreach (var m in new[] { 62, 69, 74, 78 })
            t.Tone(0.18f, 0.15f, Note.Hz(m), Wave.Saw, 0.15f, Envelope.Held(0.003f, 0.4f, 0.3f, 0.4f));
        t.Sweep(0.18f, 0f, 150f, 50f, 0.2f, Wave.Sine, 0.6f, Envelope.Pluck(0.3f));
        return t;
    }

    /// <summary>
    /// A chest colour's reveal, by the colour's rank (1 blue, 2 green, 3 red): each rank's chord sits higher, rings
    /// longer and sounds brighter, from soft triangle chimes to a keen square and saw chord with more sparkle.
    /// </summary>
    public static Track Reveal(int rank)
    {
        int root = rank switch { 1 => 64, 2 => 69, _ => 74 };
        int[] chord = rank == 1 ? [root, root + 4, root + 7] : rank == 2 ? [root, root + 4, root + 7, root + 12] : [root, root + 4, root + 7, root + 12, root + 16];
        float length = rank switch { 1 => 0.7f, 2 => 0.9f, _ => 1.2f };
        var wave = rank == 1 ? Wave.Triangle : Wave.Square;
        float duty = rank == 2 ? 0.5f : 0.25f;
        var env = Envelope.Held(0.005f, length * 0.5f, 0.2f, length * 0.5f);
        var track = new Track(length);
        for (int i = 0; i < chord.Length; i++)
        {
            track.Tone(i * 0.03f, length * 0.3f, Note.Hz(chord[i]), wave, rank == 1 ? 0.3f : 0.2f, env, duty);
            if (rank == 3) track.Tone(i * 0.03f, length * 0.3f, Note.Hz(chord[i] + 12), Wave.Saw, 0.06f, env);
        }
        for (int i = 0; i < rank * 4; i++)
            track.Tone(0.05f + i * 0.06f, 0.02f, Note.Hz(chord[^1] + 12 + (i % 3) * 4), Wave.Sine, 0.1f + 0.03f * rank, Envelope.Pluck(0.3f));
        track.Tone(0f, length * 0.3f, Note.Hz(root - 24), Wave.Triangle, 0.3f, env);
        return track;
    }

    /// <summary>The premiere's run-up: a snare roll that swells.</summary>
    public static Track PremiereStart()
    {
        var t = new Track(1.3f);
        int hits = 24;
        for (int i = 0; i < hits; i++)
        {
            float at = i * 0.045f;
            float amp = 0.2f + 0.6f * i / hits;
            t.Noise(at, 0f, amp, Envelope.Pluck(0.06f), 171u + (uint)i, 7000f, highPassHz: 800f);
        }
        t.Tone(0f, 1.05f, s => Note.Hz(50) * MathF.Pow(2f, s / 1.05f), Wave.Triangle, 0.3f, Envelope.Held(0.6f, 0.1f));
        t.Sweep(1.08f, 0f, 120f, 40f, 0.2f, Wave.Sine, 0.9f, Envelope.Pluck(0.22f));
        return t;
    }

    /// <summary>The premiere: a short brass-like fanfare.</summary>
    public static Track Premiere()
    {
        var t = new Track(2.6f);
        (float at, float len, int m)[] line = [(0f, 0.12f, 67), (0.15f, 0.12f, 67), (0.3f, 0.12f, 67), (0.45f, 0.5f, 72), (1.0f, 0.2f, 71), (1.25f, 0.2f, 74), (1.5f, 0.8f, 79)];
        foreach (var (at, len, m) in line)
        {
            t.Tone(at, len, Note.Hz(m), Wave.Saw, 0.22f, Envelope.Held(0.02f, 0.15f, 0.7f, 0.1f), vibratoDepth: 0.005f);
            t.Tone(at, len, Note.Hz(m - 12), Wave.Square, 0.12f, Envelope.Held(0.02f, 0.15f, 0.7f, 0.1f), duty: 0.5f);
        }
        foreach (var (at, m) in new[] { (0.45f, 48), (1.0f, 43), (1.5f, 48) })
        {
            t.Tone(at, 0.4f, Note.Hz(m), Wave.Triangle, 0.4f, Envelope.Held(0.01f, 0.3f, 0.5f, 0.2f));
            t.Sweep(at, 0f, 130f, 45f, 0.12f, Wave.Sine, 0.6f, Envelope.Pluck(0.2f));
        }
        return t;
    }

    /// <summary>Fireworks: rockets whistling up and bursting into crackles.</summary>
    public static Track Fireworks()
    {
        var t = new Track(2.6f);
        var rnd = new SynthRandom(181);
        for (int rocket = 0; rocket < 3; rocket++)
        {
            float at = rocket * 0.75f;
            t.Sweep(at, 0.3f, 900f, 2400f, 0.35f, Wave.Sine, 0.12f, Envelope.Held(0.05f, 0.05f));
            t.Noise(at + 0.4f, 0f, 0.9f, Envelope.Pluck(0.5f), 182u + (uint)rocket, 5000f, 300f);
            t.Sweep(at + 0.4f, 0f, 110f, 40f, 0.2f, Wave.Sine, 0.6f, Envelope.Pluck(0.35f));
            for (int i = 0; i < 12; i++)
                t.Noise(at + 0.5f + rnd.Next(700) / 1000f, 0f, 0.25f, Envelope.Pluck(0.012f), 190u + (uint)(rocket * 16 + i), 10000f, highPassHz: 3000f);
        }
        return t;
    }

    /// <summary>An equipment chest opens: a creak, a latch and a bright chord.</summary>
    public static Track TreasureOpen()
    {
        var t = new Track(0.9f);
        t.Tone(0f, 0.2f, s => 140f + 260f * s, Wave.Saw, 0.15f, Envelope.Held(0.05f, 0.03f), vibratoDepth: 0.08f);
        t.Noise(0.22f, 0f, 0.6f, Envelope.Pluck(0.05f), 201, 4000f);
        foreach (var m in new[] { 79, 83, 86, 91 })
            t.Tone(0.25f, 0.15f, Note.Hz(m), Wave.Square, 0.16f, Envelope.Held(0.005f, 0.4f, 0.2f, 0.4f), duty: 0.25f);
        return t;
    }
}

namespace Varnquist.Engine;

/// <summary>The sound output and the game's mixer, and the frame step that keeps every playing source in time.</summary>
public static class AudioSystem
{
    internal sealed class State
    {
        public IAudioBackend backend = new HeadlessAudio();
        public AudioMixer? mixer;
        public readonly List<AudioSource> active = new();
    }

    static State S => World.Current.audio;
    internal static List<AudioSource> active => S.active;

    /// <summary>The desktop host installs the device; until then (and in tests) sounds are only recorded.</summary>
    public static IAudioBackend Backend
    {
        get => S.backend;
        set
        {
            StopAll();
            S.backend = value;
        }
    }

    /// <summary>The game's mixer with its music and effect groups.</summary>
    public static AudioMixer Mixer
    {
        get => S.mixer ??= AudioMixer.CreateGameMixer();
        set => S.mixer = value;
    }

    /// <summary>Sources that have something sounding.</summary>
    public static int ActiveSources => active.Count;

    internal static void Join(AudioSource source)
    {
        if (source.listed) return;
        source.listed = true;
        active.Add(source);
        if (Runtime.GetService<Stepper>() == null) Runtime.AddService(new Stepper());
    }

    static void StopAll()
    {
        for (int i = active.Count - 1; i >= 0; i--)
        {
            active[i].Stop();
            active[i].listed = false;
        }
        active.Clear();
    }

    // Sound runs on the wall's pace, not the game's: a paused battle still hears its menus.
    sealed class Stepper : EngineService
    {
        protected internal override void AfterUpdate()
        {
            float dt = Clock.UnscaledDelta;
            var active = AudioSystem.active;
            for (int i = active.Count - 1; i >= 0; i--)
            {
                var s = active[i];
                if (!s.Advance(dt))
                {
                    s.listed = false;
                    active.RemoveAt(i);
                }
            }
        }

        protected internal override void Reset() => StopAll();
    }
}

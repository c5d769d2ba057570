using System.Collections;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The game's one sound service, a persistent singleton of the first scene: looping music and short effects
/// chosen by key. Pool effects overlap on one source, each new one quieter while the louder voices still sound;
/// channel effects cut off whatever their channel played.
/// </summary>
public partial class AudioManager : Component
{
    public enum eType { Bgm = 0, Se = 1 }

    /// <summary>One row of the sound tables, with its clip loaded once for the life of the process.</summary>
    public sealed class _Data
    {
        public string Key = "";
        public string ResName = "";
        public float SourceVolume;
        /// <summary>Null when no clip is registered at <see cref="ResName"/>.</summary>
        public AudioClip? Clip;
    }

    /// <summary>One voice of the attenuation pool; its volume is fixed by its index.</summary>
    public sealed class SEInfo
    {
        public int index;
        public float curTime;
        public float volume;
    }

    public const int SE_CHANNEL = 4;
    public const string BgmVolumeParameter = "BGMVolume";
    public const string SeVolumeParameter = "SEVolume";

    static readonly ServiceSlot<AudioManager> service = new();

    public static AudioManager? Instance => service.Instance;

    public SortedList<int, SEInfo> stockList = new();
    public List<SEInfo> playingList = new();
    public int maxSENum = 20;
    public float initVolume = 0.6f;
    public AudioMixer? mixer;
    public AudioMixerGroup? mixerBgmGroup;
    public AudioMixerGroup? mixerSeGroup;

    SceneObject? _object;
    AudioSource? _sourceBgm;
    AudioSource? _sourceSeDefault;
    readonly AudioSource?[] _sourceSeArray = new AudioSource?[SE_CHANNEL];

    public readonly Dictionary<string, _Data> _poolBgm = new();
    public readonly Dictionary<string, _Data> _poolSe = new();

    public string currentKey = "";
    public bool isStopping;

    // The release step fills this and swaps it with playingList, so no frame allocates a list.
    List<SEInfo> stillPlaying = new();
    Routine? bgmWait;
    bool isService;

    protected override void OnCreate()
    {
        if (!service.Claim(this)) return;
        isService = true;

        float rate = calcAttenuateRate();
        for (int i = 0; i < maxSENum; i++)
            stockList.Add(i, new SEInfo { index = i, curTime = 0f, volume = initVolume * MathF.Pow(2f * rate, i) });

        mixer ??= AudioSystem.Mixer;
        mixerBgmGroup ??= mixer.FindGroup("BGM");
        mixerSeGroup ??= mixer.FindGroup("SE");

        // Registered at creation rather than before the first frame, so a sound asked for in the first frame is heard.
        RegisterSoundTable();
    }

    protected override void OnFirstFrame()
    {
        if (!isService) return;
        var options = DataManager.Instance?.optionData;
        if (options == null)
        {
            DebugLog.Warn("AudioManager: no options to read the volumes from; the mixer keeps its levels");
            return;
        }
        mixer!.SetFloat(BgmVolumeParameter, GetDecibelConversion(options.bgm));
        mixer.SetFloat(SeVolumeParameter, GetDecibelConversion(options.se));
    }

    protected override void OnFrame()
    {
        if (!isService) return;
        float dt = Clock.Delta;
        stillPlaying.Clear();
        for (int i = 0; i < playingList.Count; i++)
        {
            var voice = playingList[i];
            voice.curTime -= dt;
            if (voice.curTime > 0f) stillPlaying.Add(voice);
            else stockList.Add(voice.index, voice);
        }
        (playingList, stillPlaying) = (stillPlaying, playingList);
    }

    protected override void OnDestroyed()
    {
        // Only a test ends the service; the "Sound" object goes with it.
        if (!service.Release(this)) return;
        SceneObject.Destroy(_object);
    }

    /// <summary>Plays an effect after <paramref name="delay"/> seconds of game time; channel 0 to 3, or -1 for the pool. False for an unknown key.</summary>
    public bool PlaySe(string key, float delay, int channel)
    {
        if (!_poolSe.ContainsKey(key)) return false;
        StartRoutine(DelaySe(delay, key, channel));
        return true;
    }

    public IEnumerator DelaySe(float delay, string key, int channel)
    {
        yield return Wait.Seconds(delay);
        if (!_poolSe.TryGetValue(key, out var data) || data.Clip == null) yield break;
        if (channel is >= 0 and < SE_CHANNEL)
        {
            var source = GetAudioSource(eType.Se, channel);
            source.Clip = data.Clip;
            source.Volume = data.SourceVolume;
            source.Play();
            yield break;
        }
        if (stockList.Count == 0) yield break;
        var voice = stockList.Values[0];
        voice.curTime = data.Clip.Length;
        playingList.Add(voice);
        stockList.RemoveAt(0);
        GetAudioSource(eType.Se, channel).PlayOneShot(data.Clip, voice.volume);
    }

    /// <summary>Stops the music now and loops the track after <paramref name="delay"/> seconds of game time. False, music unchanged, for an unknown key.</summary>
    public bool PlayBgm(string key, float delay)
    {
        if (!_poolBgm.ContainsKey(key)) return false;
        if (!isStopping)
        {
            GetAudioSource(eType.Bgm, 0).Stop();
            currentKey = "";
        }
        StartTrack(key, delay);
        return true;
    }

    // A newer request replaces one still waiting: a scene left within its delay must not start its music later.
    void StartTrack(string key, float delay)
    {
        StopRoutine(bgmWait);
        bgmWait = StartRoutine(StartWait(key, delay));
    }

    public IEnumerator StartWait(string key, float delay)
    {
        yield return Wait.Seconds(delay);
        var source = GetAudioSource(eType.Bgm, 0);
        while (source.IsPlaying) yield return null;
        yield return null;
        var data = _poolBgm[key];
        source = GetAudioSource(eType.Bgm, 0);
        source.Loop = true;
        source.Clip = data.Clip;
        source.Volume = data.SourceVolume;
        source.Play();
        currentKey = key;
    }

    public bool StopBgm()
    {
        if (isStopping) return true;
        GetAudioSource(eType.Bgm, 0).Stop();
        currentKey = "";
        return true;
    }

    public bool PauseBGM()
    {
        if (!isStopping) GetAudioSource(eType.Bgm, 0).Pause();
        return true;
    }

    public bool UnpauseBGM()
    {
        if (!isStopping) GetAudioSource(eType.Bgm, 0).UnPause();
        return true;
    }

    /// <summary>Fades the current music out over about two seconds while the next track waits its turn.</summary>
    public bool PlayFadeOutBgm(string key, float delay)
    {
        if (!_poolBgm.ContainsKey(key)) return false;
        var source = GetAudioSource(eType.Bgm, 0);
        StartRoutine(FadeOut(20, source.Volume, source));
        StartTrack(key, delay);
        return true;
    }

    public bool StopFadeOutBgm()
    {
        var source = GetAudioSource(eType.Bgm, 0);
        StartRoutine(FadeOut(20, source.Volume, source));
        return true;
    }

    public IEnumerator FadeOut(int time, float volume, AudioSource source)
    {
        if (isStopping) yield break;
        isStopping = true;
        // A fade of no steps ends at once rather than dividing by zero.
        for (int i = time; i >= 0 && time > 0; i--)
        {
            yield return Wait.Seconds(0.1f);
            source.Volume = volume * i / time;
        }
        isStopping = false;
        source.Stop();
        currentKey = "";
    }

    /// <summary>The music source, a channel source (0 to 3) or the pool's source; makes the "Sound" object on first use.</summary>
    public AudioSource GetAudioSource(eType type, int channel)
    {
        if (_object == null || _object.IsDestroyed)
        {
            _object = new SceneObject("Sound");
            _object.MarkPersistent();
            _sourceBgm = _object.AddComponent<AudioSource>();
            _sourceSeDefault = _object.AddComponent<AudioSource>();
            for (int i = 0; i < SE_CHANNEL; i++) _sourceSeArray[i] = _object.AddComponent<AudioSource>();
        }
        if (type == eType.Bgm)
        {
            _sourceBgm!.OutputGroup = mixerBgmGroup;
            return _sourceBgm;
        }
        var source = channel is >= 0 and < SE_CHANNEL ? _sourceSeArray[channel]! : _sourceSeDefault!;
        source.OutputGroup = mixerSeGroup;
        return source;
    }

    public float DecibelConversion(float volume) => 20f * MathF.Log10(volume);

    public float GetDecibelConversion(float value) => Decibels(value);

    /// <summary>
    /// A volume of 0 to 1 in decibels, -80 (silence) to 0. A stored volume outside 0 to 1, or not a number, is taken
    /// as the nearest end (not a number as silence), so a damaged option never reaches the mixer as nonsense.
    /// </summary>
    public static float Decibels(float volume)
    {
        if (!(volume > 0f)) return AudioMixer.MinDecibels;
        float db = 20f * MathF.Log10(MathF.Min(volume, 1f));
        return MathF.Max(db, AudioMixer.MinDecibels);
    }

    public void LoadBgm(string key, string resName, float sourceVolume) => Load(_poolBgm, key, "BGM/" + resName, sourceVolume);

    public void LoadSe(string key, string resName, float sourceVolume) => Load(_poolSe, key, "SE/" + resName, sourceVolume);

    static void Load(Dictionary<string, _Data> pool, string key, string folderAndName, float sourceVolume)
    {
        pool.Remove(key);
        var path = "Sounds/" + folderAndName;
        pool[key] = new _Data { Key = key, ResName = path, SourceVolume = sourceVolume, Clip = Assets.Load<AudioClip>(path) };
    }

    /// <summary>
    /// The ratio p for which initVolume × (1 + p + … + p^(n-1)) = 1, by Newton's iteration from 0.9. The voices use
    /// twice this root, as the game always has: their volumes sum to about 3, not 1.
    /// </summary>
    public float calcAttenuateRate()
    {
        float n = maxSENum;
        float target = 1f / initVolume;
        return NewtonMethod.run(
            p => (1f - MathF.Pow(p, n)) / (1f - p) - target,
            p => (1f - MathF.Pow(p, n)) / ((1f - p) * (1f - p)) - n * MathF.Pow(p, n - 1f) / (1f - p),
            0.9f, 100);
    }

    public static class NewtonMethod
    {
        public delegate float Func(float x);

        public static float run(Func func, Func derive, float initX, int maxLoop)
        {
            float x = initX;
            for (int i = 0; i < maxLoop; i++)
            {
                float y = func(x);
                if (y > -0.00001f && y < 0.00001f) break;
                x -= y / derive(x);
            }
            return x;
        }
    }
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Varnquist.Engine.Testing;

/// <summary>
/// Runs the real runtime with no window on the virtual clock: frames of a fixed length, keys, the pointer,
/// and a fresh temporary data directory. Dispose resets the runtime and removes the directory.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(float frameDelta = 1f / 60f, int seed = 12345)
    {
        Runtime.Reset();
        Runtime.StrictErrors = true;
        DebugLog.Clear();
        GameRandom.Source = new SeededRandom(seed);
        FrameDelta = frameDelta;
        DataDirectory = Directory.CreateTempSubdirectory("varnquist-test-").FullName;
        Platform.Data = new FileDataDirectory(DataDirectory);
        Fakes = PlatformFakes.Install();
    }

    /// <summary>The fake platform services this host installed (preferences, locales, downloads, adverts, links, sound).</summary>
    public PlatformFakes Fakes { get; }

    public float FrameDelta { get; set; }

    /// <summary>A temporary folder of this host's own, removed on dispose.</summary>
    public string DataDirectory { get; }

    public IReadOnlyList<string> Log => DebugLog.Lines;

    public void RunFrames(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(FrameDelta);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameDelta - 1e-4);
        RunFrames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int limit = (int)Math.Ceiling(maxSeconds / FrameDelta);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Runtime.Step(FrameDelta);
        }
        return condition();
    }

    public void LoadScene(string name) => Scenes.LoadNow(name);

    public void Press(Keys key) => Input.SetKey(key, true);

    public void Release(Keys key) => Input.SetKey(key, false);

    public void PointerDown(float x, float y) => Input.SetPointer(new Vector2(x, y), true);

    public void PointerMove(float x, float y) => Input.SetPointer(new Vector2(x, y), Input.PointerHeld);

    public void PointerUp() => Input.SetPointer(Input.PointerPosition, false);

    public void Dispose()
    {
        Runtime.Reset();
        Runtime.StrictErrors = false;
        try { Directory.Delete(DataDirectory, recursive: true); }
        catch (IOException) { }
    }
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Varnquist.Engine.Testing;

/// <summary>
/// Runs the real runtime with no window on the virtual clock: frames of a fixed length, keys, the pointer, and a
/// fresh temporary data directory. It makes an empty world of its own on the calling thread, with a fake of every
/// platform service; dispose ends the world and removes the directory.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <param name="wholeProcess">The process's only world, as in the game itself (benchmarks); tests leave it off.</param>
    public HeadlessHost(float frameDelta = 1f / 60f, int seed = 12345, bool wholeProcess = false)
    {
        World = new World(wholeProcess);
        World.Enter();
        Runtime.StrictErrors = true;
        GameRandom.Source = new SeededRandom(seed);
        FrameDelta = frameDelta;
        DataDirectory = Directory.CreateTempSubdirectory("varnquist-test-").FullName;
        Platform.Data = new FileDataDirectory(DataDirectory);
        Fakes = PlatformFakes.Install();
    }

    /// <summary>The world this host runs.</summary>
    public World World { get; }

    /// <summary>The fake platform services this host installed (preferences, locales, downloads, adverts, links, sound).</summary>
    public PlatformFakes Fakes { get; }

    public float FrameDelta { get; set; }

    /// <summary>A temporary folder of this host's own, removed on dispose.</summary>
    public string DataDirectory { get; }

    public IReadOnlyList<string> Log => DebugLog.Lines;

    public void RunFrames(int frames = 1)
    {
        World.Enter();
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
        World.Enter();
        int limit = (int)Math.Ceiling(maxSeconds / FrameDelta);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Runtime.Step(FrameDelta);
        }
        return condition();
    }

    /// <summary>
    /// A step of a test story: runs frames until <paramref name="condition"/> holds, and fails naming the step and
    /// the time waited when it did not within <paramref name="maxSeconds"/>.
    /// </summary>
    public void Until(string step, Func<bool> condition, float maxSeconds = 30f)
    {
        double start = Clock.UnscaledTimePrecise;
        if (!RunUntil(condition, maxSeconds))
            throw new StepFailedException($"\"{step}\" did not happen within {Clock.UnscaledTimePrecise - start:0.##} s");
    }

    /// <summary>Closes the game as the window's close does: every component hears it, then the world stays for the checks.</summary>
    public void Quit()
    {
        World.Enter();
        Runtime.NotifyQuitting();
    }

    public void LoadScene(string name)
    {
        World.Enter();
        Scenes.LoadNow(name);
    }

    // Where the last pointer event put it; the runtime's own position follows only at the next frame.
    Vector2 pointer;

    /// <summary>Presses a key, seen from the next frame on; a press and release between two frames both count.</summary>
    public void Press(Keys key) => Post(InputEvent.KeyDown(key));

    public void Release(Keys key) => Post(InputEvent.KeyUp(key));

    /// <summary>Presses a key for one frame and releases it for the next, as a quick tap does.</summary>
    public void Tap(Keys key)
    {
        Press(key);
        RunFrames(1);
        Release(key);
        RunFrames(1);
    }

    public void PointerDown(float x, float y)
    {
        pointer = new Vector2(x, y);
        Post(InputEvent.PointerMove(pointer));
        Post(InputEvent.PointerDown(pointer));
    }

    public void PointerMove(float x, float y)
    {
        pointer = new Vector2(x, y);
        Post(InputEvent.PointerMove(pointer));
    }

    public void PointerUp() => Post(InputEvent.PointerUp(pointer));

    /// <summary>Feeds the input queue as the desktop window does: the event reaches the game in the next frame.</summary>
    public void Post(InputEvent e) => World.input.queue.Post(e);

    public void Dispose()
    {
        World.Dispose();
        try { Directory.Delete(DataDirectory, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

/// <summary>A step of a test story that did not come about.</summary>
public sealed class StepFailedException(string message) : Exception(message);

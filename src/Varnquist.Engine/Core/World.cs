using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Varnquist.Engine;

/// <summary>
/// Everything one running game holds: objects and their hook lists, routines, the clock, input, the screen, scenes
/// and templates, collision layers, canvases, draw lists, services, the random source and the log. A host creates a
/// world, runs it on its own thread and disposes it; the static API the game reads (<see cref="Runtime"/>,
/// <see cref="Clock"/>, <see cref="Scenes"/> ...) reaches the world of the calling thread. So every host starts
/// empty, and tests on different threads never see each other. The game's own process has one world for its whole
/// life (<see cref="World(bool)"/> with wholeProcess): it is read without the per-thread look-up, which costs a few
/// nanoseconds on every engine call of every frame.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] static World? current;
    static World? processWorld;
    static int liveWorlds;
    static readonly object gate = new();

    internal readonly Runtime.State runtime = new();
    internal readonly Clock.State clock = new();
    internal readonly Scenes.State scenes = new();
    internal readonly Assets.State assets = new();
    internal readonly Input.State input = new();
    internal readonly Screen.State screen = new();
    internal readonly DebugLog.State log = new();
    internal readonly Platform.State platform = new();
    internal readonly CollisionLayers.State layers = new();
    internal readonly Canvas.State canvases = new();
    internal readonly UiLayout.State layout = new();
    internal readonly ButtonKeys.State buttonKeys = new();
    internal readonly UiFonts.State fonts = new();
    internal readonly DrawList.State draw = new();
    internal readonly Camera.State cameras = new();
    internal readonly AudioSystem.State audio = new();
    internal readonly MainThread.State mainThread = new();
    internal readonly Ids ids = new();
    object?[] locals = new object?[16];
    bool disposed;

    readonly bool wholeProcess;

    /// <param name="wholeProcess">
    /// The one world of the process, current on every thread (the game's window, a benchmark); no other world may
    /// live beside it.
    /// </param>
    public World(bool wholeProcess = false)
    {
        lock (gate)
        {
            if (processWorld != null || (wholeProcess && liveWorlds > 0))
                throw new InvalidOperationException("A world of the whole process cannot share the process with another world.");
            liveWorlds++;
            if (wholeProcess) processWorld = this;
        }
        this.wholeProcess = wholeProcess;
    }

    internal IRandomSource random = new SeededRandom(Environment.TickCount);
    internal int glowVolumesOn;
    internal long uiCollections;
    // The particles' looks draw from a source of their own, so drawing never shifts the game's random draws.
    internal readonly SeededRandom particleLooks = new(7919);

    /// <summary>The world of the calling thread.</summary>
    /// <exception cref="InvalidOperationException">No host made a world on this thread.</exception>
    public static World Current
    {
        // Read on every engine call of every frame: kept small enough to inline, the throw out of line.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var w = processWorld ?? current;
            if (w == null) NoWorld();
            return w;
        }
    }

    [DoesNotReturn, MethodImpl(MethodImplOptions.NoInlining)]
    static void NoWorld() => throw new InvalidOperationException(
        "There is no world on this thread: a host (HeadlessHost, DesktopHost or World.Enter) makes one first.");

    /// <summary>The world of the calling thread, or null.</summary>
    public static World? CurrentOrNull => processWorld ?? current;

    /// <summary>Makes this the world of the calling thread; the world that was current there is returned.</summary>
    public World? Enter()
    {
        if (disposed) throw new ObjectDisposedException(nameof(World));
        var before = current;
        current = this;
        return before;
    }

    public bool IsDisposed => disposed;

    /// <summary>Destroys every object (their destroy hooks run), stops every service, and leaves the thread without a world.</summary>
    public void Dispose()
    {
        if (disposed) return;
        var before = current;
        current = this;
        try { Runtime.Clear(); }
        finally
        {
            disposed = true;
            current = before == this ? null : before;
            lock (gate)
            {
                liveWorlds--;
                if (wholeProcess) processWorld = null;
            }
        }
    }

    static int localSlots;

    // One counter for every kind of slot: a static field of a generic class would count each kind apart.
    internal static int NewLocalIndex() => Interlocked.Increment(ref localSlots) - 1;

    internal ref object? Local(int index)
    {
        if (index >= locals.Length) Array.Resize(ref locals, Math.Max(index + 1, locals.Length * 2));
        return ref locals[index];
    }

    /// <summary>Counters that make instance ids unique within the world, the same on every run.</summary>
    internal sealed class Ids
    {
        public int objects, colliders, colliderSerials;
    }
}

/// <summary>
/// A static slot whose value belongs to the current world: what a component keeps "for the game" (the service
/// instance, a cached look-up) starts empty in every new host.
/// </summary>
public sealed class WorldLocal<T> where T : class
{
    readonly int index = World.NewLocalIndex();

    public T? Value
    {
        get => (T?)World.Current.Local(index);
        set => World.Current.Local(index) = value;
    }
}

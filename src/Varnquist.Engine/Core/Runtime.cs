/*
 * Drives the world one frame at a time through Step and decides when component hooks run. Enliven
 * brings a component alive; it waits in pendingFirstFrame for RunFirstFrames, then joins the slot
 * lists that Step walks until Kill takes it out. RefreshActive carries the on/off state down an
 * object's tree, and placing, reparenting and destroying all go through it. The state hangs on the
 * current World, so the static members act on whichever world is current. Hooks may change the
 * tree, so flags are set before a hook runs and checked again after it.
 */
namespace Varnquist.Engine;

/// <summary>
/// The main loop and the object world: placement, the switch-on and switch-off walks, first-frame calls,
/// the per-frame hook lists, deferred destruction and scene loads. One thread only.
/// </summary>
public static class Runtime
{
    internal sealed class State
    {
        public readonly List<SceneObject> roots = new();
        public readonly List<SceneObject> built = new();
        /// <summary>
        /// Live components still waiting for OnFirstFrame. One switched off and on again before its
        /// turn can be in here twice; RunFirstFrames skips entries that are dead or already
        /// started.
        /// </summary>
        public readonly List<Component> pendingFirstFrame = new();
        public readonly List<SceneObject> destroyQueue = new();
        public readonly List<EngineService> services = new();
        public readonly SlotList frameList = new(c => c.frameSlot, (c, s) => c.frameSlot = s);
        public readonly SlotList physicsList = new(c => c.physicsSlot, (c, s) => c.physicsSlot = s);
        public readonly SlotList lateList = new(c => c.lateSlot, (c, s) => c.lateSlot = s);
        public readonly RoutineRunner routines = new();
        public readonly DelayedCalls delayed = new();
        public int buildDepth;
        public double physicsAccumulator;
        public string? sceneToLoad;
        public bool strictErrors, quitRequested, quitTold;
        public int targetFrameRate = 60;
    }

    static State S => World.Current.runtime;
    static List<SceneObject> roots => S.roots;
    static List<SceneObject> built => S.built;
    static List<Component> pendingFirstFrame => S.pendingFirstFrame;
    static List<SceneObject> destroyQueue => S.destroyQueue;
    static List<EngineService> services => S.services;
    static ref int buildDepth => ref S.buildDepth;
    static ref string? sceneToLoad => ref S.sceneToLoad;

    static readonly Action<Component> callFrame = c => c.OnFrame();
    static readonly Action<Component> callPhysics = c => c.OnPhysicsStep();
    static readonly Action<Component> callLate = c => c.OnLateFrame();

    public static RoutineRunner Routines => S.routines;

    public static DelayedCalls Delayed => S.delayed;

    /// <summary>When true (tests) an exception in a component hook propagates; otherwise it is logged and the frame goes on.</summary>
    public static bool StrictErrors
    {
        get => S.strictErrors;
        set => S.strictErrors = value;
    }

    /// <summary>Builds the transform of objects made with rect: true; the UI layer installs its own.</summary>
    public static Func<SceneObject, Transform>? RectTransformFactory { get; set; }

    /// <summary>Frames a second the host should aim for.</summary>
    public static int TargetFrameRate
    {
        get => S.targetFrameRate;
        set => S.targetFrameRate = value;
    }

    /// <summary>Set when the game asked to quit; the host closes at the end of the frame.</summary>
    public static bool QuitRequested
    {
        get => S.quitRequested;
        set => S.quitRequested = value;
    }

    public static IReadOnlyList<SceneObject> Roots => roots;

    static readonly Action<Component> callQuitting = c => c.OnQuitting();

    /// <summary>
    /// Tells the components of every object (switched off ones too) that the game is closing; the host calls it
    /// once as it closes, before the world goes. A second call does nothing.
    /// </summary>
    public static void NotifyQuitting()
    {
        var s = S;
        if (s.quitTold) return;
        // Set before the hooks run, so a hook that calls back in here finds the work done.
        // Components that never had OnCreate are told too.
        s.quitTold = true;
        var all = new List<Component>();
        foreach (var root in roots.ToArray()) root.GetComponentsInChildren(all, includeInactive: true);
        foreach (var c in all) Guard(c, callQuitting);
    }

    public static int LiveFrameComponents => S.frameList.Count;

    /// <summary>Destroys every object of the world and stops its services; the world is going away.</summary>
    internal static void Clear()
    {
        var s = S;
        foreach (var service in s.services) service.Reset();
        for (int i = s.roots.Count - 1; i >= 0; i--) DestroyNow(s.roots[i]);
        s.roots.Clear();
        s.built.Clear();
        s.pendingFirstFrame.Clear();
        s.destroyQueue.Clear();
        s.frameList.Clear();
        s.physicsList.Clear();
        s.lateList.Clear();
        s.services.Clear();
        s.routines.Clear();
        s.delayed.Clear();
    }

    public static T AddService<T>(T service) where T : EngineService
    {
        services.Add(service);
        return service;
    }

    public static T? GetService<T>() where T : EngineService
    {
        foreach (var s in services) if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public static void Step(float unscaledDelta)
    {
        var s = S;
        var services = s.services;
        Clock.BeginFrame(unscaledDelta);
        Input.BeginFrame();
        // First frames come before the physics and frame walks, so OnFirstFrame runs ahead of a
        // component's first OnPhysicsStep or OnFrame. A component first switched on during OnFrame
        // waits for the next Step.
        RunFirstFrames();
        for (int i = 0; i < services.Count; i++) services[i].BeforeFrame();

        // With a physics step of 0.02, a delta of 0.05 gives two steps and leaves 0.01 for the
        // next frame. The 1e-9 keeps rounding error from putting off a step that is due.
        s.physicsAccumulator += Clock.Delta;
        // The steps stop the moment the clock does: a pause pressed in this frame, a level-up in its first step.
        while (Clock.TimeScale > 0 && s.physicsAccumulator >= Clock.PhysicsStep - 1e-9)
        {
            s.physicsAccumulator -= Clock.PhysicsStep;
            // Reset in the finally, so an exception that StrictErrors lets through cannot leave
            // the clock marked as inside a step.
            Clock.InPhysicsStep = true;
            try
            {
                s.physicsList.Walk(callPhysics);
                for (int i = 0; i < services.Count; i++) services[i].PhysicsStep(Clock.PhysicsStep);
            }
            finally { Clock.InPhysicsStep = false; }
        }
        // While paused the remainder is dropped, so play resumes with no part step saved up.
        if (Clock.TimeScale <= 0) s.physicsAccumulator = 0;

        s.frameList.Walk(callFrame);
        s.routines.StepFrame();
        s.delayed.Step();
        for (int i = 0; i < services.Count; i++) services[i].AfterUpdate();
        s.lateList.Walk(callLate);
        for (int i = 0; i < services.Count; i++) services[i].LateFrame();

        s.routines.StepEndOfFrame();
        for (int i = 0; i < services.Count; i++) services[i].EndOfFrame();
        // Component destroys queued by Destroy run here, ahead of the object destroys, and both
        // finish before a scene load.
        s.delayed.StepEndOfFrame();
        ProcessDestroys();
        if (s.sceneToLoad != null)
        {
            var name = s.sceneToLoad;
            // Cleared before the load, so a scene requested while this one is being built is kept
            // for the end of the next frame. Of several requests in one frame the last wins.
            s.sceneToLoad = null;
            LoadSceneNow(name);
        }
        Input.EndFrame();
    }

    // ---- building and placing ----

    /// <summary>Objects made until the matching <see cref="EndBuild"/> come alive together when it ends.</summary>
    public static void BeginBuild() => buildDepth++;

    public static void EndBuild()
    {
        if (buildDepth == 0) throw new InvalidOperationException("EndBuild without BeginBuild");
        if (--buildDepth > 0) return;
        // Objects made with no parent are the new roots; the rest hang below them.
        var made = built.ToArray();
        // Emptied before placing, since PlaceRoot runs hooks that may build more objects into the
        // same list. For A with a child B, both are in made, but only A is placed here and
        // MarkPlaced reaches B.
        built.Clear();
        foreach (var o in made)
            if (o.Parent == null && !o.placed && !o.destroyed) PlaceRoot(o);
    }

    public static bool IsBuilding => buildDepth > 0;

    /// <summary>
    /// Runs <paramref name="make"/> as if no build were going on, so what it makes comes alive at once: a scene
    /// can bring up a missing service that the rest of its build reads.
    /// </summary>
    public static void OutsideBuild(Action make)
    {
        int depth = buildDepth;
        buildDepth = 0;
        try { make(); }
        finally { buildDepth = depth; }
    }

    internal static void Adopt(SceneObject o)
    {
        // Outside a build the object is placed while still empty, so its components come alive one
        // by one as they are added. Inside a build they wait, and OnCreate can find components
        // added after its own.
        if (buildDepth > 0) built.Add(o);
        else PlaceRoot(o);
    }

    internal static Transform MakeRectTransform(SceneObject o) => RectTransformFactory?.Invoke(o) ?? new Transform(o);

    static void PlaceRoot(SceneObject o)
    {
        roots.Add(o);
        // The whole tree is marked first, because RefreshActive keeps an object off while its
        // placed flag is false.
        MarkPlaced(o);
        RefreshActive(o);
    }

    static void MarkPlaced(SceneObject o)
    {
        o.placed = true;
        var kids = o.Transform.children;
        for (int i = 0; i < kids.Count; i++) MarkPlaced(kids[i].Owner);
    }

    internal static int RootIndex(SceneObject o) => roots.IndexOf(o);

    internal static void Reparent(SceneObject o, SceneObject? parent, bool worldPositionStays)
    {
        bool wasRoot = o.Parent == null && o.placed;
        o.Transform.AttachTo(parent?.Transform, worldPositionStays);
        if (parent == null)
        {
            if (o.placed && !wasRoot) roots.Add(o);
            else if (!o.placed && buildDepth == 0) { PlaceRoot(o); return; }
        }
        else
        {
            if (wasRoot) roots.Remove(o);
            // Hanging an unplaced object under a placed parent places it at once, even during a
            // build, so any hooks it is due run inside this call.
            if (parent.placed && !o.placed) MarkPlaced(o);
        }
        if (o.placed) RefreshActive(o);
    }

    // ---- switching on and off ----

    internal static void RefreshActive(SceneObject o)
    {
        var parent = o.Parent;
        // A child keeps its own ActiveSelf when its parent goes off, so switching the parent on
        // again restores it.
        bool now = o.placed && !o.destroyed && o.ActiveSelf && (parent == null || parent.activeInHierarchy);
        if (now == o.activeInHierarchy) return;
        o.activeInHierarchy = now;
        var comps = o.components;
        if (now)
        {
            // Own components come first, then the children. The loop stops when a hook switches
            // this object off, as the inner call has already killed the live components.
            for (int i = 0; i < comps.Count && o.activeInHierarchy; i++) Enliven(comps[i]);
        }
        else
        {
            for (int i = 0; i < comps.Count; i++)
            {
                Kill(comps[i]);
                // An object going off ends the routines of disabled components too; RefreshLive
                // only calls Kill, which leaves routines alone.
                comps[i].StopAllRoutines();
            }
        }
        var kids = o.Transform.children;
        for (int i = 0; i < kids.Count; i++) RefreshActive(kids[i].Owner);
    }

    internal static void ComponentAdded(SceneObject o, Component c)
    {
        if (o.activeInHierarchy) Enliven(c);
    }

    internal static void RefreshLive(Component c)
    {
        if (!c.SceneObject.activeInHierarchy) return;
        if (c.Enabled) Enliven(c);
        else Kill(c);
    }

    static void Enliven(Component c)
    {
        if (c.destroyed) return;
        var o = c.SceneObject;
        if (!c.created)
        {
            // OnCreate runs once, the first time the object is on, even for a component that is
            // not Enabled. The flag goes up first so that a call back into Enliven does not repeat
            // it.
            c.created = true;
            Guard(c, static x => x.OnCreate());
            if (!o.activeInHierarchy || c.destroyed) return;
        }
        if (!c.Enabled || c.live) return;
        c.live = true;
        Guard(c, static x => x.OnSwitchOn());
        // If OnSwitchOn led to Kill, joining the lists now would leave a dead component in them.
        if (!c.live) return;
        if (!c.started) pendingFirstFrame.Add(c);
        else JoinLists(c);
    }

    static void Kill(Component c)
    {
        if (!c.live) return;
        // Cleared before OnSwitchOff, so a hook that ends up here again returns at once. Leaving
        // the lists first means a walk in progress skips the component if it has not reached it
        // yet.
        c.live = false;
        LeaveLists(c);
        Guard(c, static x => x.OnSwitchOff());
    }

    static void JoinLists(Component c)
    {
        var s = S;
        if (c.hooks.Frame) s.frameList.Add(c);
        if (c.hooks.Physics) s.physicsList.Add(c);
        if (c.hooks.Late) s.lateList.Add(c);
    }

    static void LeaveLists(Component c)
    {
        var s = S;
        s.frameList.Remove(c);
        s.physicsList.Remove(c);
        s.lateList.Remove(c);
    }

    static void RunFirstFrames()
    {
        // Components switched on while this runs start in the same pass.
        for (int i = 0; i < pendingFirstFrame.Count; i++)
        {
            var c = pendingFirstFrame[i];
            if (!c.live || c.started) continue;
            // Set before the hook: if the hook switches the component off and on again, Enliven
            // joins the lists directly. The JoinLists below then changes nothing, since a slot
            // list ignores a component it already holds.
            c.started = true;
            if (c.hooks.FirstFrame) Guard(c, static x => x.OnFirstFrame());
            if (c.live) JoinLists(c);
        }
        pendingFirstFrame.Clear();
    }

    // ---- destruction ----

    internal static void QueueDestroy(SceneObject o)
    {
        if (o.destroyed || o.destroyQueued) return;
        o.destroyQueued = true;
        destroyQueue.Add(o);
    }

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component c) => Delayed.AtEndOfFrame(() => DestroyComponentNow(c));

    static void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        Kill(c);
        c.StopAllRoutines();
        c.destroyed = true;
        // OnDestroyed pairs with OnCreate: a component whose object was never on gets neither.
        if (c.created) Guard(c, static x => x.OnDestroyed());
        c.SceneObject.components.Remove(c);
    }

    static void ProcessDestroys()
    {
        // Indexed, so objects that hooks queue while this runs are destroyed in the same pass. A
        // child queued along with its parent may already be gone; DestroyNow skips it.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    static void DestroyNow(SceneObject o)
    {
        if (o.destroyed) return;
        // With the flag up, RefreshActive switches the whole tree off, so OnSwitchOff reaches the
        // live components before the first OnDestroyed. Objects below stay attached to this one;
        // only its own parent link or root entry is cut.
        o.destroyed = true;
        RefreshActive(o);
        MarkDestroyedBelow(o);
        if (o.Parent != null) o.Transform.AttachTo(null, false);
        else roots.Remove(o);
    }

    static void MarkDestroyedBelow(SceneObject o)
    {
        o.destroyed = true;
        o.activeInHierarchy = false;
        foreach (var c in o.components)
        {
            if (c.destroyed) continue;
            Kill(c);
            c.StopAllRoutines();
            c.destroyed = true;
            if (c.created) Guard(c, static x => x.OnDestroyed());
        }
        var kids = o.Transform.children;
        for (int i = 0; i < kids.Count; i++) MarkDestroyedBelow(kids[i].Owner);
    }

    // ---- scenes ----

    internal static void RequestScene(string name) => sceneToLoad = name;

    internal static void LoadSceneNow(string name)
    {
        // Looked up before anything is destroyed, so an unknown name throws with the old scene
        // intact.
        var build = Scenes.Builder(name);
        for (int i = roots.Count - 1; i >= 0; i--)
            if (!roots[i].persistent) DestroyNow(roots[i]);
        foreach (var s in services) s.SceneUnloaded();
        Scenes.SetCurrent(name);
        BeginBuild();
        try { build(); }
        finally { EndBuild(); }
        Scenes.RaiseLoaded(name);
    }

    // ---- look-ups ----

    internal static SceneObject? FindActive(string nameOrPath)
    {
        // For "MainObject/Canvas", first is "MainObject" and "Canvas" goes to Find. Find counts
        // inactive objects, so its result is checked before it is returned.
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var first = nameOrPath[..slash];
            foreach (var r in roots)
            {
                if (!r.activeInHierarchy || r.Name != first) continue;
                var found = r.Find(nameOrPath[(slash + 1)..]);
                if (found is { activeInHierarchy: true }) return found;
            }
            return null;
        }
        foreach (var r in roots)
        {
            var found = FindByName(r, nameOrPath);
            if (found != null) return found;
        }
        return null;
    }

    static SceneObject? FindByName(SceneObject o, string name)
    {
        if (!o.activeInHierarchy) return null;
        if (o.Name == name) return o;
        var kids = o.Transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = FindByName(kids[i].Owner, name);
            if (found != null) return found;
        }
        return null;
    }

    internal static SceneObject? FindWithTag(string tag)
    {
        foreach (var r in roots)
        {
            var found = FindByTag(r, tag, null);
            if (found != null) return found;
        }
        return null;
    }

    internal static void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (var r in roots) FindByTag(r, tag, results);
    }

    static SceneObject? FindByTag(SceneObject o, string tag, List<SceneObject>? all)
    {
        if (!o.activeInHierarchy) return null;
        if (o.Tag == tag)
        {
            // With no list the first match ends the search. With one, matches are added and null
            // is returned, so the walk covers the whole active tree; results already in the list
            // stay.
            if (all == null) return o;
            all.Add(o);
        }
        var kids = o.Transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = FindByTag(kids[i].Owner, tag, all);
            if (found != null) return found;
        }
        return null;
    }

    internal static void Guard(Component c, Action<Component> call)
    {
        // The filter lets the exception through under StrictErrors. Otherwise flags set before the
        // call stay set: a component whose OnCreate threw still counts as created.
        try { call(c); }
        catch (Exception e) when (!StrictErrors)
        {
            DebugLog.Error($"{c}: {e}");
        }
    }
}

using System.Reflection;
using Varnquist.Engine;
using Varnquist.Game;

namespace Varnquist.ScriptedBattle;

/// <summary>
/// What must hold after every frame of a battle, however long it runs: no enemy, sphere or shot both in its pool
/// and on the field, no pool holding an object twice, no more spheres than the cap, no shot lost on its way back,
/// and no game time passing, not even a physics step, while a screen that stops the clock is up. Made once the
/// battle scene has loaded; <see cref="Check"/> after each frame. Reads the battle only through what the game keeps
/// public.
/// </summary>
public sealed class BattleInvariants
{
    /// <summary>Failures kept in full; past them only counted, so a fault that breaks every frame stays readable.</summary>
    public const int MostKept = 20;

    readonly List<string> failures = new();
    readonly BattleManager bm;
    readonly EnemySpawner spawner;
    readonly Transform bullets, spheres;
    readonly List<SceneObject> stoppers = new();
    readonly List<Launcher> launchers = new();
    readonly HashSet<object> listed = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<object> pooled = new(ReferenceEqualityComparer.Instance);
    bool stoppedBefore;
    double clockBefore;
    float runBefore;

    /// <summary>A weapon and every pool it keeps its shots and looks in.</summary>
    sealed record Launcher(SkillBase Skill, Queue<SceneObject>[] Pools);

    public BattleInvariants()
    {
        bm = SceneObject.FindActive("BattleManager")?.GetComponent<BattleManager>() ?? throw new InvalidOperationException("no battle loaded");
        spawner = bm.enemySpawner;
        bullets = bm.player.bulletParent;
        spheres = SceneObject.FindActive("ExpContainer")?.Transform ?? throw new InvalidOperationException("the battle has no \"ExpContainer\"");

        var pause = bm.player.lvPopupObj.Parent?.Find("Pause")?.GetComponent<Pause>() ?? throw new InvalidOperationException("the battle has no pause");
        stoppers.Add(pause.pauseMenuObj);
        stoppers.AddRange(pause.blockers);

        foreach (var o in bm.skillObjList.Append(bm.miniArrowObj))
        {
            var skill = o.GetComponent<SkillBase>() ?? throw new InvalidOperationException(o.Name + " carries no weapon");
            launchers.Add(new Launcher(skill, PoolsOf(skill)));
        }

        new SceneObject("InvariantsStepWatch").Add(new StepWatch { Invariants = this });

        // Errors the game logs and goes on from count as failures too.
        var formerSink = DebugLog.Sink;
        DebugLog.Sink = line =>
        {
            formerSink?.Invoke(line);
            if (line.StartsWith("error: ", StringComparison.Ordinal)) Fail(line);
        };

        stoppedBefore = Stopper() != null;
        clockBefore = Clock.TimePrecise;
        runBefore = bm.time;
    }

    /// <summary>Every failure so far, the first <see cref="MostKept"/> in full.</summary>
    public IReadOnlyList<string> Failures => failures;

    /// <summary>How many times an invariant broke.</summary>
    public int Broken { get; private set; }

    /// <summary>The most enemies and spheres listed at once: how hard the battle was pressed.</summary>
    public int PeakEnemies { get; private set; }

    public int PeakSpheres { get; private set; }

    /// <summary>Checks the battle as the frame just run left it.</summary>
    public void Check()
    {
        PeakEnemies = Math.Max(PeakEnemies, spawner.enemyList.Count);
        PeakSpheres = Math.Max(PeakSpheres, bm.expList.Count);
        Enemies();
        Spheres();
        Shots();
        TheClock();
    }

    public void Fail(string what)
    {
        Broken++;
        if (failures.Count < MostKept) failures.Add($"frame {Clock.FrameCount}, {BattleManager.ClockText(bm.time)}: {what}");
    }

    void Enemies()
    {
        listed.Clear();
        foreach (var e in spawner.enemyList)
            if (!listed.Add(e)) Fail($"enemy {e.SceneObject.InstanceId} is listed twice");
        pooled.Clear();
        foreach (var (id, pool) in spawner.dieDicQ)
            foreach (var e in pool)
            {
                if (!pooled.Add(e)) Fail($"enemy {e.SceneObject.InstanceId} is pooled twice (pool {id})");
                if (listed.Contains(e)) Fail($"enemy {e.SceneObject.InstanceId} is both pooled and listed");
                if (e.SceneObject.ActiveSelf) Fail($"enemy {e.SceneObject.InstanceId} is pooled and still on the field");
            }
    }

    void Spheres()
    {
        var list = bm.expList;
        if (list.Count > EnemyScript.SphereCap) Fail($"{list.Count} spheres listed, over the cap of {EnemyScript.SphereCap}");
        listed.Clear();
        foreach (var s in list)
        {
            if (!listed.Add(s)) Fail($"sphere {s.SceneObject.InstanceId} is listed twice");
            if (!s.SceneObject.ActiveSelf) Fail($"sphere {s.SceneObject.InstanceId} is listed but off the field");
        }
        pooled.Clear();
        foreach (var s in bm.expQ)
        {
            if (!pooled.Add(s)) Fail($"sphere {s.SceneObject.InstanceId} is pooled twice");
            if (listed.Contains(s)) Fail($"sphere {s.SceneObject.InstanceId} is both pooled and listed");
            if (s.SceneObject.ActiveSelf) Fail($"sphere {s.SceneObject.InstanceId} is pooled and still on the field");
        }
        // A sphere on the field but not listed would escape the cap.
        for (int i = 0; i < spheres.ChildCount; i++)
        {
            var o = spheres.GetChild(i).Owner;
            if (o.ActiveSelf && o.GetComponent<ExpSphereScript>() is { } s && !listed.Contains(s))
                Fail($"sphere {o.InstanceId} is on the field but not listed");
        }
    }

    void Shots()
    {
        pooled.Clear();
        foreach (var l in launchers)
        {
            foreach (var pool in l.Pools)
                foreach (var o in pool)
                {
                    if (!pooled.Add(o)) Fail($"{o.Name} {o.InstanceId} is pooled twice ({l.Skill.SceneObject.Name})");
                    if (o.IsDestroyed) continue;
                    if (o.ActiveSelf) Fail($"{o.Name} {o.InstanceId} of {l.Skill.SceneObject.Name} is back in its pool and still on the field");
                    else if (o.GetComponent<SkillBullet>() is { InFlight: true }) Fail($"{o.Name} {o.InstanceId} of {l.Skill.SceneObject.Name} is pooled while in flight");
                }
            ShotsUnder(l.Skill.Transform);
            if (l.Skill is SummonShadowScript shadow) Shadows(shadow);
        }
        ShotsUnder(bullets);
    }

    // A shot on the field is in flight; a shot switched off in flight never went back to its pool and is lost to it.
    void ShotsUnder(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var o = parent.GetChild(i).Owner;
            if (o.GetComponent<SkillBullet>() is not { } shot || shot.InFlight == o.ActiveSelf) continue;
            Fail(shot.InFlight
                ? $"{o.Name} {o.InstanceId} was switched off in flight, never back in its pool"
                : $"{o.Name} {o.InstanceId} is on the field after its return");
        }
    }

    void Shadows(SummonShadowScript shadow)
    {
        var list = shadow.shadowObjList;
        if (list.Count > SummonShadowScript.MaxShadows) Fail($"{list.Count} shadows listed, over {SummonShadowScript.MaxShadows}");
        foreach (var o in list)
            if (o.IsDestroyed) Fail($"shadow {o.InstanceId} is listed after it went");
    }

    void TheClock()
    {
        var stopper = Stopper();
        // Switched on in the frame before, a stopping screen holds the whole of this one.
        if (stoppedBefore && (Clock.TimePrecise != clockBefore || bm.time != runBefore))
            Fail($"the clock ran {Clock.TimePrecise - clockBefore:F3} s (the battle's {bm.time - runBefore:F3} s) behind a screen that stops it");
        if (stopper != null && Clock.TimeScale != 0f) Fail($"time scale {Clock.TimeScale} while {stopper.Name} is up");
        stoppedBefore = stopper != null;
        clockBefore = Clock.TimePrecise;
        runBefore = bm.time;
    }

    /// <summary>In every physics step: none may run while a screen that stops the clock is up.</summary>
    void InStep()
    {
        if (Stopper() is { } stopper) Fail($"a physics step ran while {stopper.Name} is up");
    }

    // Added last, it steps after the battle's own objects.
    sealed class StepWatch : Component
    {
        public BattleInvariants Invariants = null!;

        protected override void OnPhysicsStep() => Invariants.InStep();
    }

    SceneObject? Stopper()
    {
        foreach (var s in stoppers)
            if (s.ActiveInHierarchy) return s;
        return null;
    }

    /// <summary>The pools a weapon keeps: each queue of objects among its public fields.</summary>
    static Queue<SceneObject>[] PoolsOf(SkillBase skill) =>
        skill.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(Queue<SceneObject>))
            .Select(f => (Queue<SceneObject>)f.GetValue(skill)!)
            .ToArray();
}

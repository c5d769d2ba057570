using System.Diagnostics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Varnquist.Engine;

/// <summary>
/// The 2D physics of the scene, over the solver library: it adds itself the first time a body or collider comes
/// alive. Each physics step it follows the transforms the game moved, steps the solver, moves the objects of the
/// bodies it moved, then reports trigger enter, stay and exit and collision enter to both sides, ordered by the
/// colliders' age. The touching set is kept here, so a stay needs no help from the solver.
/// </summary>
public sealed class PhysicsWorld : EngineService
{
    // A trigger's contact is found and kept like any other, then switched off before it can push.
    static readonly PreSolveDelegate triggersPushNothing = static (Contact contact, ref Manifold _) =>
    {
        if (contact.FixtureA.Tag is Collider { IsTrigger: true } || contact.FixtureB.Tag is Collider { IsTrigger: true })
            contact.Enabled = false;
    };

    readonly SolverWorld world = new() { Gravity = Microsoft.Xna.Framework.Vector2.Zero };
    readonly Dictionary<SceneObject, PhysicsLink> links = new(ReferenceEqualityComparer.Instance);
    readonly List<PhysicsLink> order = new();
    ContactPair[] touching = new ContactPair[256], previous = new ContactPair[256];
    long[] keys = new long[256];
    int touchingCount, previousCount;
    readonly Collision report = new();

    static PhysicsWorld()
    {
        // Nothing in the battle is fast enough to pass through a shape in one step, and the sweep is costly.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
    }

    PhysicsWorld() => world.ContactManager.PreSolve += triggersPushNothing;

    /// <summary>The world of the running game, made and added on first use.</summary>
    public static PhysicsWorld Instance => Current ?? Runtime.AddService(new PhysicsWorld());

    /// <summary>The world if one runs; going away never makes one (a reset switches everything off after it).</summary>
    internal static PhysicsWorld? Current => Runtime.GetService<PhysicsWorld>();

    /// <summary>Bodies in the solver (an object can have two: solid and sensors).</summary>
    public int BodyCount => world.BodyList.Count;

    public int TouchingCount => touchingCount;

    /// <summary>The touching pairs of which at least one side meets others by <paramref name="layer"/>, for the benchmarks.</summary>
    public int TouchingOnLayer(int layer)
    {
        int n = 0;
        for (int i = 0; i < touchingCount; i++)
            if (touching[i].A.EffectiveLayer == layer || touching[i].B.EffectiveLayer == layer) n++;
        return n;
    }

    /// <summary>How the last step's time split, in milliseconds, for the benchmarks.</summary>
    public (double sync, double solver, double dispatch) LastStepMs { get; private set; }

    /// <summary>Bytes the solver library allocated inside its steps since the world was made.</summary>
    public long SolverAllocatedBytes { get; private set; }

    internal void AttachBody(RigidBody rb)
    {
        var link = LinkOf(rb.SceneObject);
        link.rigidBody = rb;
        rb.link = link;
        link.Rebuild();
        FindBodyOwnersBelow(rb.SceneObject);
    }

    void FindBodyOwnersBelow(SceneObject o)
    {
        var kids = o.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i].Owner;
            if (links.TryGetValue(child, out var link)) link.FindBodyOwner();
            FindBodyOwnersBelow(child);
        }
    }

    internal void DetachBody(RigidBody rb)
    {
        var link = rb.link;
        rb.link = null;
        if (link == null) return;
        link.rigidBody = null;
        // An object going off takes its colliders with it next; only a body removed from a live object
        // leaves shapes that must stand on their own.
        if (rb.SceneObject.ActiveInHierarchy && !rb.IsDestroyed)
        {
            link.Rebuild();
            FindBodyOwnersBelow(rb.SceneObject);
        }
        else link.RemoveAll();
        Forget(link);
    }

    internal void AddCollider(Collider c)
    {
        var link = LinkOf(c.SceneObject);
        c.link = link;
        link.Add(c);
    }

    internal void RemoveCollider(Collider c)
    {
        var link = c.link;
        c.link = null;
        if (link == null) return;
        link.Remove(c);
        Forget(link);
    }

    PhysicsLink LinkOf(SceneObject o)
    {
        if (links.TryGetValue(o, out var link)) return link;
        link = new PhysicsLink(world, o);
        link.FindBodyOwner();
        links.Add(o, link);
        order.Add(link);
        return link;
    }

    void Forget(PhysicsLink link)
    {
        if (!link.IsEmpty) return;
        link.RemoveAll();
        links.Remove(link.Owner);
        order.Remove(link);
    }

    protected internal override void PhysicsStep(float dt)
    {
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < order.Count; i++) order[i].SyncIn();
        // Shapes the game moved or refiltered meet their new neighbours in this step, not the next.
        var contacts = world.ContactManager;
        contacts.BroadPhase.UpdatePairs(contacts.OnBroadphaseCollision);
        long t1 = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        world.Step(dt);
        SolverAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        long t2 = Stopwatch.GetTimestamp();
        for (int i = 0; i < order.Count; i++) order[i].SyncOut();
        Dispatch();
        long t3 = Stopwatch.GetTimestamp();
        LastStepMs = (Ms(t1 - t0), Ms(t2 - t1), Ms(t3 - t2));
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    void Dispatch()
    {
        (previous, touching) = (touching, previous);
        if (keys.Length < touching.Length) keys = new long[touching.Length];
        previousCount = touchingCount;
        touchingCount = 0;
        // The list's own links, not its enumerator, which would be a new object every step.
        var head = world.ContactList;
        for (var contact = head.Next; contact != null && contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching) continue;
            if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) continue;
            if (a.link == null || b.link == null || a.link.BodyOwner == b.link.BodyOwner) continue;
            if (touchingCount == touching.Length)
            {
                Array.Resize(ref touching, touching.Length * 2);
                Array.Resize(ref keys, touching.Length);
            }
            var pair = ContactPair.Of(a, b);
            keys[touchingCount] = pair.Key;
            touching[touchingCount++] = pair;
        }
        // Sorting by plain keys needs no comparer, and so makes nothing each step.
        Array.Sort(keys, touching, 0, touchingCount);

        // Both lists are in key order: one walk finds what began, what goes on and what ended.
        int i = 0, k = 0, kept = 0;
        while (i < touchingCount || k < previousCount)
        {
            long now = i < touchingCount ? touching[i].Key : long.MaxValue;
            long before = k < previousCount ? previous[k].Key : long.MaxValue;
            if (now == before)
            {
                var pair = touching[i++];
                k++;
                if (Live(pair)) { touching[kept++] = pair; if (pair.IsTrigger) Stay(pair); }
                // A side went (destroyed, or off earlier in this step): the other hears it leave now.
                else Exit(pair);
            }
            else if (now < before)
            {
                var pair = touching[i++];
                // Once a side has been switched off this step the pair is not reported or remembered.
                if (Live(pair)) { touching[kept++] = pair; Enter(pair); }
            }
            else Exit(previous[k++]);
        }
        touchingCount = kept;
        Array.Clear(previous, 0, previousCount);
    }

    static bool Live(in ContactPair p) => Hears(p.A) && Hears(p.B);

    // Destroyed counts as gone at once, though the object lingers to the end of the frame: a pickup is taken once.
    static bool Hears(Collider c) => c.IsActiveAndEnabled && !c.SceneObject.destroyQueued;

    void Enter(in ContactPair p)
    {
        if (p.IsTrigger)
        {
            Deliver(p.A, p.B, Hook.Enter);
            if (Hears(p.B)) Deliver(p.B, p.A, Hook.Enter);
        }
        else
        {
            Deliver(p.A, p.B, Hook.Collision);
            if (Hears(p.B)) Deliver(p.B, p.A, Hook.Collision);
        }
    }

    void Stay(in ContactPair p)
    {
        Deliver(p.A, p.B, Hook.Stay);
        if (Hears(p.B)) Deliver(p.B, p.A, Hook.Stay);
    }

    void Exit(in ContactPair p)
    {
        if (!p.IsTrigger) return;
        Deliver(p.A, p.B, Hook.Exit);
        Deliver(p.B, p.A, Hook.Exit);
    }

    enum Hook { Enter, Stay, Exit, Collision }

    void Deliver(Collider own, Collider other, Hook hook)
    {
        var target = own.SceneObject;
        DeliverTo(target, own, other, hook);
        // The object that owns the body hears its children's contacts too.
        var bodyOwner = own.link?.BodyOwner;
        if (bodyOwner != null && bodyOwner != target) DeliverTo(bodyOwner, own, other, hook);
    }

    void DeliverTo(SceneObject target, Collider own, Collider other, Hook hook)
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Switched off or destroyed by an earlier report of this step: nothing more for it.
            if (!target.ActiveInHierarchy || target.destroyQueued) return;
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (hook)
                {
                    case Hook.Enter: c.OnTriggerEnter(other); break;
                    case Hook.Stay: c.OnTriggerStay(other); break;
                    case Hook.Exit: c.OnTriggerExit(other); break;
                    case Hook.Collision:
                        report.Own = own;
                        report.Other = other;
                        c.OnCollisionEnter(report);
                        break;
                }
            }
            catch (Exception e) when (!Runtime.StrictErrors)
            {
                DebugLog.Error($"{c}: {e}");
            }
        }
    }

    protected internal override void Reset()
    {
        // The objects switch off after this; unlinked, their colliders and bodies leave without asking the solver.
        foreach (var link in order)
        {
            foreach (var c in link.Colliders) { c.link = null; c.fixture = null; }
            if (link.rigidBody != null) link.rigidBody.link = null;
        }
        world.Clear();
        links.Clear();
        order.Clear();
        touchingCount = previousCount = 0;
    }
}

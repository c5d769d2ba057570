/*
 * Checks the physics step through the events and movements it causes: trigger enter, stay and
 * exit, collisions, layers, impulses and time scale. Tests place enemies, which have a body and a
 * solid circle, and sensors, which have a trigger and no body, then advance with Step and read
 * what a ContactLog wrote down. The host's frame lasts exactly one physics step, so each step
 * counted in a test is one round of events. Several tests change or destroy objects inside a
 * callback, because the step must cope with that while it is still reporting.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class PhysicsTests
{
    /// <summary>
    /// Writes all kinds of events into one list in the order they arrive, so a test can check their
    /// sequence as well as their number.
    /// </summary>
    sealed class ContactLog : Component
    {
        public readonly List<string> Events = new();

        protected internal override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Name}");

        protected internal override void OnTriggerStay(Collider other) => Events.Add($"stay {other.Name}");

        protected internal override void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name}");

        protected internal override void OnCollisionEnter(Collision c) => Events.Add($"hit {c.Other.Name}");

        public int Count(string e) => Events.Count(x => x == e);
    }

    /// <summary>
    /// Switches its own object off from inside the callback, while other contacts of the same step
    /// are still waiting to be reported.
    /// </summary>
    sealed class SwitchOffOnEnter : Component
    {
        public int Hits;

        protected internal override void OnTriggerEnter(Collider other)
        {
            Hits++;
            SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Two enemies touch when their centres are less than 0.25 + 0.25 = 0.5 apart.
    /// </summary>
    static SceneObject Enemy(string name, Vector2 at, float mass = 1f)
    {
        var o = new SceneObject(name) { Tag = "Enemy" };
        o.Transform.Position = new Vector3(at, 0);
        o.Add(new RigidBody { Mass = mass });
        o.Add(new CircleCollider { Radius = 0.25f });
        return o;
    }

    /// <summary>
    /// Has no body of its own, so its events depend on the other side having one. It meets an enemy
    /// within 0.2 + 0.25 = 0.45 units.
    /// </summary>
    static (SceneObject obj, ContactLog log, CircleCollider col) Sensor(string name, Vector2 at, bool on = true)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0);
        var log = o.AddComponent<ContactLog>();
        var col = o.Add(new CircleCollider { Radius = 0.2f, IsTrigger = true, Enabled = on });
        return (o, log, col);
    }

    static void Step(HeadlessHost host, int steps = 1) => host.RunSeconds(Clock.PhysicsStep * steps);

    [Fact]
    public void A_sensor_hears_enter_then_stay_then_exit_as_an_enemy_passes()
    {
        using var host = new HeadlessHost(frameDelta: Clock.PhysicsStep);
        var (_, log, _) = Sensor("Shot", Vector2.Zero);
        var enemy = Enemy("Bat", new Vector2(0.3f, 0));
        var enemyLog = enemy.AddComponent<ContactLog>();

        Step(host);
        // The first step of an overlap reports enter alone; stay begins with the step after it,
        // which is why two more steps give two stays.
        Assert.Equal(["enter Bat"], log.Events);
        Assert.Equal(["enter Shot"], enemyLog.Events);

        Step(host, 2);
        Assert.Equal(2, log.Count("stay Bat"));

        // Velocity is cleared so that the enemy stays where it is put.
        enemy.GetComponent<RigidBody>()!.Velocity = Vector2.Zero;
        enemy.Transform.Position = new Vector3(5, 0, 0);
        Step(host);
        Assert.Equal("exit Bat", log.Events[^1]);
        Assert.Equal("exit Shot", enemyLog.Events[^1]);
        // Further steps apart must not repeat the exit.
        Step(host, 3);
        Assert.Equal(1, log.Count("exit Bat"));

        // Moved back by hand, it is met again in the very next step.
        enemy.Transform.Position = new Vector3(0.1f, 0, 0);
        Step(host);
        Assert.Equal(2, log.Count("enter Bat"));
    }

    [Fact]
    public void A_collider_switched_on_over_an_enemy_enters_on_the_next_step_and_exits_when_switched_off()
    {
        using var host = new HeadlessHost(frameDelta: Clock.PhysicsStep);
        Enemy("Ant", Vector2.Zero);
        var (_, log, col) = Sensor("Swing", Vector2.Zero, on: false);
        Step(host, 3);
        Assert.Empty(log.Events);

        col.Enabled = true;
        // Switching the collider on reports nothing by itself; the overlap is found by the next
        // step, and the same goes for the exit when it is switched off.
        Assert.Empty(log.Events);
        Step(host);
        Assert.Equal(["enter Ant"], log.Events);

        col.Enabled = false;
        Step(host);
        // The switched-off collider's own components still hear about it through the object, which stays on.
        Assert.Equal("exit Ant", log.Events[^1]);
        Step(host, 2);
        Assert.Equal(1, log.Count("exit Ant"));
    }

    [Fact]
    public void A_body_destroyed_while_overlapping_raises_exit_on_the_other_side()
    {
        using var host = new HeadlessHost(frameDelta: Clock.PhysicsStep);
        var (_, log, _) = Sensor("Ground", Vector2.Zero);
        var enemy = Enemy("Bee", new Vector2(0.1f, 0));
        Step(host, 2);
        Assert.Equal(["enter Bee", "stay Bee"], log.Events);

        // The bee lingers to the end of the frame, but counts as gone from the moment it is destroyed.
        SceneObject.Destroy(enemy);
        Step(host);
        Assert.Equal(["enter Bee", "stay Bee", "exit Bee"], log.Events);
        // The count stays at three, so the real removal at the end of the frame does not raise a
        // second exit.
        Step(host, 2);
        Assert.Equal(3, log.Events.Count);
    }

    [Fact]
    public void An_object_switched_off_by_its_first_contact_hears_no_more_that_step()
    {
        using var host = new HeadlessHost(frameDelta: Clock.PhysicsStep);
        var shot = new SceneObject("Arrow");
        var once = shot.AddComponent<SwitchOffOnEnter>();
        // With a radius of 0.3 the arrow reaches enemies up to 0.55 away, so both, at 0.3 on
        // either side, overlap it in the first step. They are 0.6 apart and do not touch each
        // other.
        shot.Add(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        var a = Enemy("A", new Vector2(0.3f, 0)).AddComponent<ContactLog>();
        var b = Enemy("B", new Vector2(-0.3f, 0)).AddComponent<ContactLog>();

        Step(host, 3);
        Assert.Equal(1, once.Hits);
        // The enemy made first meets the arrow (and sees it go); the other never hears of it.
        Assert.Equal(["enter Arrow", "exit Arrow"], a.Events);
        Assert.Empty(b.Events);
    }

    sealed class Picker : Component
    {
        public int Gems;

        protected internal override void OnTriggerEnter(Collider other)
        {
            if (!other.CompareTag("GemSphere")) return;
            Gems++;
            // Destroying the gem during the report has to cancel the contact still waiting for the
            // player's second shape, or one gem would be counted twice.
            SceneObject.Destroy(other.SceneObject);
        }
    }

    [Fact]
    public void A_pickup_destroyed_by_its_first_report_is_taken_once_though_two_player_shapes_touch_it()
    {
        using var host = new HeadlessHost(frameDelta: Clock.PhysicsStep);
        var player = new SceneObject("Player") { Tag = "Player" };
        player.Add(new RigidBody { Kind = BodyKind.Kinematic });
        player.Add(new CircleCollider { Radius = 0.1f });
        // The gem is 0.05 away with a radius of 0.2, so the small solid circle and this larger
        // trigger both touch it in the same step.
        player.Add(new CircleCollider { Radius = 0.25f, IsTrigger = true });
        var picker = player.AddComponent<Picker>();
        var (gem, gemLog, _) = Sensor("Gem", new Vector2(0.05f, 0));
        gem.Tag = "GemSphere";
        Step(host, 3);
        Assert.Equal(1, picker.Gems);
        Assert.True(gem.IsDestroyed);
        // The player hears of the contact first and destroys the gem, so the gem's own report is
        // dropped.
        Assert.Empty(gemLog.Events);
    }

    [Fact]
    public void A_trigger_on_a_child_of_a_body_ignores_its_own_body_and_its_reports_reach_the_body_too()
    {
        using var host = new HeadlessHost(frameDelta: Clock.PhysicsStep);
        var shadow = new SceneObject("Shadow");
        var rootLog = shadow.AddComponent<ContactLog>();
        var hitbox = new SceneObject("Hitbox");
        hitbox.SetParent(shadow);
        var hitboxLog = hitbox.AddComponent<ContactLog>();
        hitbox.Add(new CircleCollider { Radius = 0.2f, IsTrigger = true });
        // The body comes alive after its child's shape, as a template may build it.
        shadow.Add(new RigidBody());
        shadow.Add(new CircleCollider { Radius = 0.1f });
        Step(host, 2);
        // The two circles share a centre and do overlap, but they belong to the same body and so
        // never make a contact.
        Assert.Empty(hitboxLog.Events);
        Assert.Empty(rootLog.Events);

        // At 0.4 the ant is inside the hitbox's reach of 0.45 but outside the 0.35 of the body's
        // own circle, so the one event in each log comes from the hitbox.
        Enemy("Ant", new Vector2(0.4f, 0));
        Step(host);
        Assert.Equal(["enter Ant"], hitboxLog.Events);
        Assert.Equal(["enter Ant"], rootLog.Events);
    }

    [Fact]
    public void Events_come_in_the_same_order_every_run()
    {
        // Each run has its own host and starts from an empty scene, so nothing but the engine's
        // own ordering can make the two results differ.
        static string Run()
        {
            using var host = new HeadlessHost(frameDelta: Clock.PhysicsStep);
            var (_, log, _) = Sensor("Zone", Vector2.Zero);
            // E0 lies furthest right at x = 0.25 and E5 at x = 0, all within the zone's reach. The
            // expected order E0, E1, E2 is therefore that of creation, not of position from left
            // to right.
            for (int i = 0; i < 6; i++) Enemy($"E{i}", new Vector2(0.05f * (5 - i), 0.05f * i));
            Step(host, 2);
            return string.Join(",", log.Events);
        }
        var first = Run();
        Assert.Equal(first, Run());
        Assert.StartsWith("enter E0,enter E1,enter E2", first);
    }

    [Fact]
    public void Dynamic_bodies_push_apart_and_a_mass_999_body_is_not_pushed()
    {
        using var host = new HeadlessHost(frameDelta: Clock.PhysicsStep);
        var a = Enemy("A", new Vector2(-0.1f, 0));
        var b = Enemy("B", new Vector2(0.1f, 0));
        var aLog = a.AddComponent<ContactLog>();
        Step(host, 20);
        float gap = b.Transform.Position.X - a.Transform.Position.X;
        // The centres start 0.2 apart and touch at 0.5; the limit of 0.45 leaves room for a small
        // overlap that the solver may not remove.
        Assert.True(gap > 0.45f, $"the two bodies still overlap: gap {gap}");
        // The bodies were in contact for more than one step, but a collision is reported when it
        // begins, not on every step.
        Assert.Equal(1, aLog.Count("hit B"));

        var wall = Enemy("Frozen", new Vector2(3, 0), mass: 999f);
        var pusher = Enemy("Pusher", new Vector2(2.4f, 0));
        for (int i = 0; i < 50; i++)
        {
            // Set anew before each step, because the contact takes the speed away. Unhindered, 50
            // steps of 0.02 seconds at 1 unit per second would carry the pusher from 2.4 to 3.4,
            // while it touches the wall at 2.5.
            pusher.GetComponent<RigidBody>()!.Velocity = new Vector2(1f, 0);
            Step(host);
        }
        Assert.InRange(wall.Transform.Position.X, 3f, 3.05f);
        Assert.True(pusher.Transform.Position.X < 2.55f, "the pusher went through the wall");
    }

    [Fact]
    public void Triggers_push_nothing_and_layers_that_do_not_collide_never_meet()
    {
        using var host = new HeadlessHost(frameDelta: Clock.PhysicsStep);
        var enemy = Enemy("Enemy", Vector2.Zero);
        var aura = new SceneObject("Aura");
        aura.Transform.Position = new Vector3(0.05f, 0, 0);
        aura.Add(new RigidBody());
        aura.Add(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        var log = aura.AddComponent<ContactLog>();
        var pickup = Sensor("Gem", Vector2.Zero);
        pickup.obj.Layer = 12;
        // The layer table is shared by all hosts, so the test has to restore it even when an
        // assertion fails; otherwise later tests would run with this pair switched off.
        CollisionLayers.Set(12, 0, false);
        try
        {
            Step(host, 10);
            // Both objects have a body and overlap for ten steps, yet neither moves, since one of
            // the two shapes is a trigger.
            Assert.Equal(0f, enemy.Transform.Position.X, 4);
            Assert.Equal(0.05f, aura.Transform.Position.X, 4);
            // Stay comes once per step, so repeats are folded away to leave just the kinds of
            // event and their order.
            Assert.Equal(["enter Enemy", "stay Enemy"], log.Events.Distinct());
            Assert.Empty(pickup.log.Events);

            // A layer set on the collider takes the place of its object's layer 12, and layer 3
            // still collides with the enemy's.
            pickup.col.Layer = 3;
            Step(host);
            Assert.Contains("enter Enemy", pickup.log.Events);
        }
        finally { CollisionLayers.AllCollide(); }
    }

    [Fact]
    public void An_impulse_changes_velocity_by_impulse_over_mass()
    {
        using var host = new HeadlessHost(frameDelta: Clock.PhysicsStep);
        var light = Enemy("Light", Vector2.Zero).GetComponent<RigidBody>()!;
        var heavy = Enemy("Heavy", new Vector2(5, 0), mass: 999f).GetComponent<RigidBody>()!;
        Step(host);
        light.AddImpulse(new Vector2(0.5f, 0));
        heavy.AddImpulse(new Vector2(0.5f, 0));
        // The impulse acts on the velocity at once, before any step: 0.5 / 1 for the light body
        // and 0.5 / 999 for the heavy one.
        Assert.Equal(0.5f, light.Velocity.X, 3);
        Assert.Equal(0.5f / 999f, heavy.Velocity.X, 5);
        Step(host);
        // One step of 0.02 seconds at 0.5 units per second moves the body by 0.01.
        Assert.Equal(0.01f, light.Transform.Position.X, 3);
    }

    [Fact]
    public void Physics_stands_still_at_time_scale_0_and_a_stretched_collider_grows_with_its_object()
    {
        using var host = new HeadlessHost(frameDelta: Clock.PhysicsStep);
        var (zone, log, _) = Sensor("Zone", Vector2.Zero);
        var body = Enemy("Slow", new Vector2(1f, 0)).GetComponent<RigidBody>()!;
        Step(host);
        body.Velocity = new Vector2(-1f, 0);
        Clock.TimeScale = 0f;
        Step(host, 10);
        // The body still has its velocity of -1, so it is the stopped clock that keeps it in
        // place.
        Assert.Equal(1f, body.Transform.Position.X, 4);

        Clock.TimeScale = 1f;
        // The body is brought to rest so that the contact below can come from the zone's growth
        // alone.
        body.Velocity = Vector2.Zero;
        Assert.Empty(log.Events);
        // The zone's radius grows from 0.2 to 0.8, and with the enemy's 0.25 it reaches 1.05, just
        // past the body at distance 1. Before, the reach was 0.45.
        zone.Transform.LocalScale = new Vector3(4f, 4f, 1f);
        Step(host, 2);
        Assert.Contains("enter Slow", log.Events);
    }
}

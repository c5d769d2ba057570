/*
 * Pins down the order in which components receive their hooks and when changes to objects, scenes
 * and the clock take effect. Journal components write each hook into one static list, which the
 * tests compare with the expected sequence after running a known number of frames. Spawner and
 * StepCounter act from inside a hook, to test changes made while a frame is under way. Tests often
 * run one frame and clear the list first, so that creation and first-frame entries stay out of the
 * comparison.
 */
using System.Collections;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal.</summary>
sealed class Journal : Component
{
    /// <summary>
    /// Static, so it outlives the host of a test; the constructor of LifecycleTests empties it
    /// before each one.
    /// </summary>
    public static readonly List<string> Entries = new();
    public string Label = "";
    /// <summary>
    /// Off by default, because step entries between the frame entries would upset the exact lists
    /// most tests compare.
    /// </summary>
    public bool LogSteps;

    void Note(string hook) => Entries.Add($"{Label}.{hook}");

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnSwitchOn() => Note("on");
    protected internal override void OnFirstFrame() => Note("first");
    protected internal override void OnFrame() => Note("frame");
    protected internal override void OnPhysicsStep() { if (LogSteps) Note("step"); }
    protected internal override void OnSwitchOff() => Note("off");
    protected internal override void OnDestroyed() => Note("destroyed");
}

/// <summary>Makes a new journaling object while it updates, once.</summary>
sealed class Spawner : Component
{
    /// <summary>
    /// Without this flag each frame would add another "late" object and the second list would not
    /// hold.
    /// </summary>
    public bool Done;

    protected internal override void OnFrame()
    {
        if (Done) return;
        Done = true;
        new SceneObject("late").Add(new Journal { Label = "late" });
    }
}

/// <summary>Counts its physics steps and can stop the clock in them.</summary>
sealed class StepCounter : Component
{
    public int Steps;
    public bool StopTheClock;

    protected internal override void OnPhysicsStep()
    {
        Steps++;
        // Set from inside a step, so that steps still due in the same frame meet a stopped clock.
        if (StopTheClock) Clock.TimeScale = 0;
    }
}

public sealed class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// The host field is initialised before this body runs, and xUnit makes a new instance for each
    /// test, so each starts with a fresh host and an empty journal.
    /// </summary>
    public LifecycleTests() => Journal.Entries.Clear();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Creation_and_switch_on_run_inside_instantiate_and_first_frame_before_the_first_update()
    {
        var template = new Template("T", () =>
        {
            var root = new SceneObject("root");
            root.Add(new Journal { Label = "root" });
            var child = new SceneObject("child");
            child.Add(new Journal { Label = "child" });
            child.SetParent(root);
            return root;
        });

        template.Instantiate();
        // Each Add runs create and on at once, so the root has both before the child exists; no
        // frame is needed.
        Assert.Equal(["root.create", "root.on", "child.create", "child.on"], Journal.Entries);

        Journal.Entries.Clear();
        host.RunFrames(1);
        // The first-frame hooks of both objects come before either one's frame hook, so a
        // component may rely in OnFrame on others having had OnFirstFrame.
        Assert.Equal(["root.first", "child.first", "root.frame", "child.frame"], Journal.Entries);
    }

    [Fact]
    public void An_object_made_mid_frame_starts_on_the_next_frame()
    {
        new SceneObject("spawner").AddComponent<Spawner>();
        host.RunFrames(1);
        // The new object is created and switched on inside the spawner's OnFrame but gets no frame
        // of its own yet.
        Assert.Equal(["late.create", "late.on"], Journal.Entries);

        Journal.Entries.Clear();
        host.RunFrames(1);
        Assert.Equal(["late.first", "late.frame"], Journal.Entries);
    }

    [Fact]
    public void An_object_made_switched_off_is_created_at_its_first_switch_on()
    {
        var o = new SceneObject("sleeper", active: false);
        o.Add(new Journal { Label = "s" });
        host.RunFrames(2);
        // Even after two frames there is no create: for an object made inactive it waits for the
        // first switch-on.
        Assert.Empty(Journal.Entries);

        o.SetActive(true);
        Assert.Equal(["s.create", "s.on"], Journal.Entries);
        // Off and on again repeats those two hooks but not create, which runs once.
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(["s.create", "s.on", "s.off", "s.on"], Journal.Entries);
    }

    [Fact]
    public void Switching_a_parent_off_switches_its_children_off_and_back_on_without_a_second_creation()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.SetParent(parent);
        child.Add(new Journal { Label = "c" });
        // Uses up create, on and first, so the final list shows that none of them comes back.
        host.RunFrames(1);
        Journal.Entries.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and stays on; ActiveInHierarchy also depends on the
        // parent.
        Assert.True(child.ActiveSelf);
        // The frame run while the parent is off leaves no "c.frame" in the list.
        host.RunFrames(1);
        parent.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(["c.off", "c.on", "c.frame"], Journal.Entries);
    }

    [Fact]
    public void No_physics_step_runs_at_time_scale_zero_while_frames_go_on()
    {
        new SceneObject("j").Add(new Journal { Label = "j", LogSteps = true });
        host.RunFrames(1);
        Journal.Entries.Clear();

        Clock.TimeScale = 0;
        host.RunFrames(30);
        Assert.DoesNotContain("j.step", Journal.Entries);
        Assert.Equal(30, Journal.Entries.Count(e => e == "j.frame"));
        Assert.Equal(0f, Clock.Delta);

        Clock.TimeScale = 1;
        Journal.Entries.Clear();
        host.RunSeconds(1f);
        // One second gives 50 steps, so a physics step is 0.02 s long.
        Assert.Equal(50, Journal.Entries.Count(e => e == "j.step"));
    }

    // A pause pressed in the frame, or a level-up in its first step, leaves the steps still due in it unrun.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_clock_stopped_within_a_frame_runs_no_further_physics_step(bool inTheFirstStep, int steps)
    {
        var counter = new SceneObject("c").Add(new StepCounter { StopTheClock = inTheFirstStep });
        // Steps run in this frame could spoil the count, and with StopTheClock set may already
        // have stopped the clock, so the counter is reset afterwards.
        host.RunFrames(1);
        counter.Steps = 0;

        if (!inTheFirstStep)
        {
            MainThread.Ensure();
            // The posted action runs in the next frame ahead of its physics steps, so none of the
            // five runs.
            MainThread.Post(() => Clock.TimeScale = 0);
        }
        // Five steps are due in a frame this long.
        host.FrameDelta = 0.1f;
        host.RunFrames(1);

        // With the stop in the first step that step counts, and the other four are dropped: 1
        // instead of 5.
        Assert.Equal(steps, counter.Steps);
        Assert.Equal(0f, Clock.TimeScale);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_is_harmless_twice()
    {
        var o = new SceneObject("doomed");
        o.Add(new Journal { Label = "d" });
        host.RunFrames(1);
        Journal.Entries.Clear();

        SceneObject.Destroy(o);
        SceneObject.Destroy(o);
        // Destroy only marks the object; until the frame ends it can still be found and is not yet
        // destroyed.
        Assert.False(o.IsDestroyed);
        Assert.Same(o, SceneObject.FindActive("doomed"));

        host.RunFrames(1);
        Assert.True(o.IsDestroyed);
        Assert.Null(SceneObject.FindActive("doomed"));
        // The doomed object still gets its last frame, then off before destroyed, and each once
        // despite the two Destroy calls.
        Assert.Equal(["d.frame", "d.off", "d.destroyed"], Journal.Entries);

        // Destroying an object that is already gone adds no entry: the count stays at three.
        SceneObject.Destroy(o);
        host.RunFrames(1);
        Assert.Equal(3, Journal.Entries.Count);
    }

    [Fact]
    public void A_scene_load_keeps_persistent_objects_and_drops_the_rest()
    {
        Scenes.Register("A", () =>
        {
            new SceneObject("fromA");
            var keeper = new SceneObject("keeper");
            keeper.MarkPersistent();
        });
        Scenes.Register("B", () => new SceneObject("fromB"));

        host.LoadScene("A");
        // Scenes.Load only asks for the change, so the objects of A are still there until the next
        // frame runs.
        Scenes.Load("B");
        Assert.NotNull(SceneObject.FindActive("fromA"));
        host.RunFrames(1);

        Assert.Equal("B", Scenes.Current);
        Assert.Null(SceneObject.FindActive("fromA"));
        Assert.NotNull(SceneObject.FindActive("keeper"));
        Assert.NotNull(SceneObject.FindActive("fromB"));
    }

    [Fact]
    public void Child_look_up_by_path_finds_inactive_children_and_active_look_up_does_not()
    {
        var root = new SceneObject("Popup");
        var buttons = new SceneObject("Buttons", active: false);
        buttons.SetParent(root);
        var ok = new SceneObject("Button_OK");
        ok.SetParent(buttons);

        Assert.Same(ok, root.Find("Buttons/Button_OK"));
        Assert.Null(root.Find("Buttons/Button_Cancel"));
        // The button's own switch is on, but its parent is off, and that is enough to hide it from
        // FindActive.
        Assert.Null(SceneObject.FindActive("Button_OK"));
        Assert.Null(SceneObject.FindActive("Popup/Buttons/Button_OK"));
        buttons.SetActive(true);
        Assert.Same(ok, SceneObject.FindActive("Popup/Buttons/Button_OK"));
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_when_asked()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Microsoft.Xna.Framework.Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Microsoft.Xna.Framework.Vector3(2, 2, 1);
        var child = new SceneObject("c");
        child.Transform.LocalPosition = new Microsoft.Xna.Framework.Vector3(4, 2, 0);

        child.SetParent(parent, worldPositionStays: true);
        Assert.Equal(new Microsoft.Xna.Framework.Vector3(4, 2, 0), child.Transform.Position);
        // The offset from the parent is undone by its scale: (4 - 10) / 2 = -3 and (2 - 0) / 2 =
        // 1.
        Assert.Equal(new Microsoft.Xna.Framework.Vector3(-3, 1, 0), child.Transform.LocalPosition);

        // The local place (-3, 1) scales to (-6, 2), turns by 90 degrees to (-2, -6), and with the
        // parent at (10, 0) ends at (8, -6).
        parent.Transform.LocalRotation = 90;
        var p = child.Transform.Position;
        Assert.Equal(8f, p.X, 4);
        Assert.Equal(-6f, p.Y, 4);
    }
}

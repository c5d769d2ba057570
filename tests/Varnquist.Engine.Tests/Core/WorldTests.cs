/*
 * Checks that the engine's static API works on a current world, and that worlds do not leak into
 * one another. A HeadlessHost or an entered World supplies it, normally for the thread that made
 * it; a world of the whole process serves every thread and excludes others. The tests fill one
 * world and look at the next, run two side by side on threads, and ask for things that are missing
 * to check the error. Disposing a world ends its hold, so the using scopes matter.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests.Core;

public sealed class WorldTests
{
    sealed class Service : Component
    {
        /// <summary>
        /// One static slot object serves all worlds, yet its Instance is kept per world: a new host
        /// finds it null.
        /// </summary>
        public static readonly ServiceSlot<Service> Slot = new();

        /// <summary>
        /// The first claim wins. A later copy is destroyed, and the winner becomes persistent,
        /// which nothing else in this class asks for.
        /// </summary>
        protected internal override void OnCreate() => Slot.Claim(this);

        protected internal override void OnDestroyed() => Slot.Release(this);
    }

    sealed class Ticker : Component
    {
        public int Frames;

        protected internal override void OnFrame() => Frames++;
    }

    [Fact]
    public void A_new_host_starts_from_an_empty_world()
    {
        // The first host must be disposed before the second is made, hence the block and not a
        // using declaration.
        using (var first = new HeadlessHost())
        {
            Scenes.Register("Left", () => { });
            Assets.RegisterTemplate("T/Left", () => new SceneObject("x"));
            CollisionLayers.Set(3, 4, false);
            new SceneObject("service").AddComponent<Service>();
            DebugLog.Log("left behind");
            Clock.TimeScale = 0.5f;
            first.RunFrames(5);
            Assert.NotNull(Service.Slot.Instance);
        }

        using var second = new HeadlessHost();
        Assert.False(Scenes.Exists("Left"));
        Assert.False(Assets.Exists("T/Left"));
        Assert.True(CollisionLayers.Collide(3, 4));
        Assert.Null(Service.Slot.Instance);
        Assert.Empty(Runtime.Roots);
        Assert.Empty(DebugLog.Lines);
        Assert.Equal((1f, 0), (Clock.TimeScale, Clock.FrameCount));
    }

    [Fact]
    public void A_second_copy_of_a_service_destroys_itself_and_the_first_survives_a_scene_load()
    {
        using var host = new HeadlessHost();
        Scenes.Register("Boot", () => new SceneObject("service").AddComponent<Service>());
        host.LoadScene("Boot");
        var first = Service.Slot.Instance;
        host.LoadScene("Boot");
        // The surplus copy goes only at the end of a frame, so one more frame runs before the
        // roots are counted.
        host.RunFrames(1);

        Assert.Same(first, Service.Slot.Instance);
        Assert.Single(Runtime.Roots, r => r.Name == "service");
        Assert.True(first!.SceneObject.IsPersistent);
    }

    [Fact]
    public void Worlds_on_two_threads_run_side_by_side_without_seeing_each_other()
    {
        var frames = new int[2];
        // An exception left uncaught on a plain thread would end the test process, so each thread
        // stores its own for the test to compare.
        var errors = new Exception?[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            try
            {
                using var host = new HeadlessHost();
                var ticker = new SceneObject("ticker " + i).AddComponent<Ticker>();
                // Different counts, 100 and 200, would show frames of one world reaching the
                // ticker of the other.
                host.RunFrames(100 * (i + 1));
                Assert.Single(Runtime.Roots);
                frames[i] = ticker.Frames;
            }
            catch (Exception e) { errors[i] = e; }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        // Compared with an array of two nulls, so a failure prints the exception that was caught.
        Assert.Equal(new Exception?[2], errors);
        Assert.Equal(new[] { 100, 200 }, frames);
    }

    [Fact]
    public void A_step_that_never_comes_fails_with_its_name_and_the_time_waited()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        // Ten frames of 0.1 s may sum to slightly less than 1 in floating point; the tolerance
        // keeps the condition from needing an eleventh.
        host.Until("the clock passes one second", () => Clock.Time >= 1f - 1e-4f, 2f);
        var e = Assert.Throws<StepFailedException>(() => host.Until("the sky falls", () => false, 0.5f));
        Assert.Equal("\"the sky falls\" did not happen within 0.5 s", e.Message);
    }

    [Fact]
    public void A_service_never_installed_is_named_when_asked_for()
    {
        using var world = new World();
        // A bare world has no platform services installed, unlike one made through HeadlessHost,
        // so the lookup must fail and name the service.
        world.Enter();
        var e = Assert.Throws<InvalidOperationException>(() => Platform.Preferences);
        Assert.Contains("Preferences", e.Message);
    }

    [Fact]
    public void Without_a_world_the_static_api_says_so()
    {
        Exception? thrown = null;
        // A new thread has no world of its own, so the static call must fail there with a clear
        // message.
        var t = new Thread(() =>
        {
            try { _ = Clock.Time; }
            catch (Exception e) { thrown = e; }
        });
        t.Start();
        t.Join();
        Assert.IsType<InvalidOperationException>(thrown);
        Assert.Contains("no world", thrown!.Message);
    }
}

/// <summary>
/// DisableParallelization keeps this collection from running beside others, whose worlds would make
/// the whole-process one throw.
/// </summary>
[CollectionDefinition(nameof(WholeProcessWorldTests), DisableParallelization = true)]
public sealed class WholeProcessWorldCollection;

/// <summary>Alone, after every parallel test: a world of the whole process may not share the process.</summary>
[Collection(nameof(WholeProcessWorldTests))]
public sealed class WholeProcessWorldTests
{
    [Fact]
    public void The_world_of_the_whole_process_is_current_on_every_thread_and_stands_alone()
    {
        using (var world = new World(wholeProcess: true))
        {
            World? seen = null;
            var t = new Thread(() => seen = World.CurrentOrNull);
            t.Start();
            t.Join();
            Assert.Same(world, seen);
            // While the world of the whole process exists, no thread may make another.
            Assert.Throws<InvalidOperationException>(() => new World());
        }

        using var thread = new World();
        // The rule holds the other way round too: one world on a single thread is enough to refuse
        // it.
        Assert.Throws<InvalidOperationException>(() => new World(wholeProcess: true));
    }
}

/*
 * Checks when routines and delayed calls go on, against the scaled and the unscaled clock.
 * Waiter's routines write a step before or after each wait, and the tests advance the host by
 * frames or seconds and compare the steps. Routines belong to the component that starts them,
 * while delayed calls belong to the runtime, which decides what survives when an object is
 * switched off.
 */
using System.Collections;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests.Core;

sealed class Waiter : Component
{
    public readonly List<string> Steps = new();

    public IEnumerator Scaled(float s)
    {
        // Written before the first yield, so it shows that StartRoutine runs the routine up to its
        // first wait at once.
        Steps.Add("start");
        yield return Wait.Seconds(s);
        Steps.Add("scaled");
    }

    public IEnumerator Unscaled(float s)
    {
        yield return Wait.UnscaledSeconds(s);
        Steps.Add("unscaled");
    }

    public IEnumerator Nested()
    {
        // Yielding an enumerator runs it as a nested routine; this one resumes only when that has
        // ended.
        yield return Scaled(0.1f);
        Steps.Add("after nested");
    }
}

public sealed class RoutineTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void At_time_scale_zero_unscaled_waits_end_and_scaled_waits_stand()
    {
        var w = new SceneObject("w").AddComponent<Waiter>();
        Clock.TimeScale = 0;
        w.StartRoutine(w.Scaled(0.5f));
        w.StartRoutine(w.Unscaled(0.5f));
        Assert.Equal(["start"], w.Steps);

        host.RunSeconds(0.45f);
        Assert.Equal(["start"], w.Steps);
        // Together 0.55 s have passed, just over the 0.5 s wait; the check at 0.45 s shows it does
        // not end early.
        host.RunSeconds(0.1f);
        Assert.Equal(["start", "unscaled"], w.Steps);
        host.RunSeconds(5f);
        Assert.DoesNotContain("scaled", w.Steps);

        Clock.TimeScale = 1;
        // None of the stopped time counted, so the scaled wait still needs its full half second.
        host.RunSeconds(0.51f);
        Assert.Contains("scaled", w.Steps);
    }

    [Fact]
    public void A_wait_of_half_a_second_ends_on_the_thirtieth_frame()
    {
        var w = new SceneObject("w").AddComponent<Waiter>();
        w.StartRoutine(w.Scaled(0.5f));
        // A default frame lasts a sixtieth of a second, so 0.5 s is 30 frames; rounding in the
        // summed time must not add a frame.
        host.RunFrames(29);
        Assert.DoesNotContain("scaled", w.Steps);
        host.RunFrames(1);
        Assert.Contains("scaled", w.Steps);
    }

    [Fact]
    public void Nested_routines_run_to_the_end_before_their_caller_goes_on()
    {
        var w = new SceneObject("w").AddComponent<Waiter>();
        var r = w.StartRoutine(w.Nested());
        host.RunSeconds(0.2f);
        Assert.Equal(["start", "scaled", "after nested"], w.Steps);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Switching_the_object_off_stops_its_routines_but_not_its_delayed_calls()
    {
        var w = new SceneObject("w").AddComponent<Waiter>();
        bool called = false;
        var r = w.StartRoutine(w.Scaled(0.2f));
        // Registered with the runtime and not with the object, so switching the object off leaves
        // it pending.
        Runtime.Delayed.After(0.2f, () => called = true);
        w.SceneObject.SetActive(false);
        Assert.False(r.IsRunning);

        host.RunSeconds(0.5f);
        Assert.DoesNotContain("scaled", w.Steps);
        Assert.True(called);
    }

    [Fact]
    public void Delayed_calls_keep_to_their_clock()
    {
        var fired = new List<string>();
        Clock.TimeScale = 0;
        Runtime.Delayed.After(0.1f, () => fired.Add("scaled"));
        Runtime.Delayed.After(0.1f, () => fired.Add("unscaled"), unscaled: true);
        Runtime.Delayed.AfterFrames(2, () => fired.Add("frames"));
        // Two frames are about 0.03 s, enough for the call counted in frames but not for the
        // unscaled one at 0.1 s.
        host.RunFrames(2);
        Assert.Equal(["frames"], fired);
        host.RunSeconds(0.2f);
        Assert.Equal(["frames", "unscaled"], fired);
    }
}

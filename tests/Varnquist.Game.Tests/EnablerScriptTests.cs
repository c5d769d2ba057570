/*
 * Checks that EnablerScript.SetActive switches its target panel and sounds the tab effect on
 * opening and on closing alike, in a headless host holding only the sound, data and audio objects
 * it needs.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class EnablerScriptTests
{
    [Fact]
    public void Switching_a_panel_plays_the_tab_sound_through_the_pool_each_way()
    {
        using var host = new HeadlessHost();
        SoundBank.Register();
        new SceneObject("DataManager").AddComponent<DataManager>();
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        var panel = new SceneObject("Panel", active: false);
        var enabler = new SceneObject("Tab").AddComponent<EnablerScript>();
        enabler.targetObj = panel;
        host.RunFrames(1);

        enabler.SetActive(true);
        // A frame runs after each switch, so both requests have been played by the time the
        // one-shots are counted.
        host.RunFrames(1);
        Assert.True(panel.ActiveSelf);
        enabler.SetActive(false);
        host.RunFrames(1);
        Assert.False(panel.ActiveSelf);

        var shots = host.Fakes.Audio.Events.Where(e => e.Kind == SoundEventKind.OneShot).ToList();
        Assert.Equal(2, shots.Count);
        Assert.All(shots, s => Assert.Equal(Assets.Load<AudioClip>("Sounds/SE/tab")!.Name, s.Clip));
    }
}

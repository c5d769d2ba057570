/*
 * Tests the flying slash wave: it goes through enemies and hits each once, grows in height only,
 * and is pooled and used again. Each test places its targets, calls Ready, runs one frame to
 * launch, and calls Hold so that a single wave can be followed.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class SlashWaveTests
{
    const int SlashWave = (int)DataManager.WepType.SlashWave;

    [Fact]
    public void The_wave_passes_through_every_enemy_on_its_way_hitting_each_once()
    {
        using var f = new WeaponField(SlashWave);
        // The closest two centres are 0.224 apart, more than two radii of 0.1, so the bodies do
        // not push each other out of the path.
        var enemies = new[] { f.Enemy(0.5f, 0f, radius: 0.1f), f.Enemy(0.75f, 0.05f, radius: 0.1f), f.Enemy(0.95f, -0.05f, radius: 0.1f) };
        f.Ready();
        f.Run(1);
        f.Hold();
        var wave = Assert.Single(f.Out<SlashWaveBulletScript>());
        Assert.Equal(1, f.Sounds("slashwave"));

        f.RunSeconds(0.95f);

        // Whole-number division: 525 / 100 gives 5.
        Assert.All(enemies, e => Assert.Equal(new[] { (5 * 105 / 100, true, 0.5f) }, e.Hits.Select(h => (h.Dmg, h.Sound, h.KnockBack))));
        // Still flying after 0.95 s and back in the queue 0.1 s later, so a flight lasts about a
        // second.
        Assert.True(wave.InFlight);
        f.RunSeconds(0.1f);
        Assert.Equal(new[] { wave.SceneObject }, f.Get<SlashWaveScript>().bulletQ);
    }

    [Fact]
    public void Only_its_height_grows_to_the_launchers_size_in_0_75_s_and_a_reused_wave_starts_low_with_an_empty_list()
    {
        using var f = new WeaponField(SlashWave);
        f.Bp.size = 40f;
        var aim = f.Enemy(0f, 0.9f);
        f.Ready();
        f.Run(1);
        f.Hold();
        var wave = Assert.Single(f.Out<SlashWaveBulletScript>());
        Assert.Equal(90f, wave.Transform.Rotation);
        Assert.Equal(0.7f, wave.size, 5);
        StartsLow(wave);

        f.RunSeconds(0.5f);
        // Growth from 0.35 to 0.7 over 0.75 s stands at about 0.583 after half a second.
        Assert.InRange(wave.Transform.LocalScale.Y, 0.55f, 0.6f);
        f.RunSeconds(0.3f);
        Assert.Equal((1f, 0.7f, 1f), (wave.Transform.LocalScale.X, MathF.Round(wave.Transform.LocalScale.Y, 4), wave.Transform.LocalScale.Z));
        Assert.Single(wave.instanceIdList);

        f.RunSeconds(0.3f);
        // The first flight is over by now, so the wave is back in the pool for the second launch.
        aim.Transform.Position = new Vector3(0.9f, 0f, 0f);
        f.Ready();
        f.Run(1);
        Assert.Same(wave, Assert.Single(f.Out<SlashWaveBulletScript>()));
        StartsLow(wave);
        Assert.Empty(wave.instanceIdList);
    }

    // Within the one frame of growth it has had since its launch.
    static void StartsLow(SlashWaveBulletScript wave)
    {
        Assert.Equal((1f, 1f), (wave.Transform.LocalScale.X, wave.Transform.LocalScale.Z));
        // The start is half the full height of 0.7.
        Assert.InRange(wave.Transform.LocalScale.Y, 0.35f, 0.36f);
    }
}

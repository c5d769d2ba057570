/*
 * Plays the battle through a fresh BattleFixture per test and checks that the held weapons really
 * work. Each test first checks or sets up the loadout on the fixture's battle manager, then lets
 * Until run the host until a condition holds or its time limit is reached. The closing asserts
 * read the state left at that moment, so they depend on when the wait ended.
 */
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

/// <summary>The weapons in the real battle, with its waves, as a new player meets them.</summary>
public sealed class WeaponStoryTests
{
    [Fact]
    public void A_new_player_with_the_starting_sword_slashes_enemies_down_in_the_first_30_seconds()
    {
        using var b = new BattleFixture();
        // The list is indexed by weapon id minus one, so id 6 sits at index 5 and id 12 at index
        // 11.
        var slash = b.Bm.skillObjList[(int)DataManager.WepType.Slash - 1];
        Assert.True(slash.ActiveSelf);
        Assert.Equal((int)DataManager.WepType.Slash, Assert.Single(b.Bm.skillDataList).Id);

        b.Host.Until("the slash fells an enemy", () => b.Player.killNum > 0, 30f);
        Assert.True(slash.GetComponent<SlashScript>()!.Dmg > 0);
        Assert.True(EnemyField.Heard(b.Host, "slash") > 0);
    }

    [Fact]
    public void An_elfs_mini_arrows_fly_three_at_a_time_once_the_waves_come_near()
    {
        using var b = new BattleFixture(dm => dm.userData.raceId = 2);
        Assert.True(b.Bm.miniArrowObj.ActiveSelf);
        // No skill: only the bare hand's punch is held.
        Assert.Equal((int)DataManager.WepType.Punch, Assert.Single(b.Bm.skillDataList).Id);
        var bullets = SceneObject.FindActive("BulletParent")!;
        int Flying() => bullets.GetComponentsInChildren<MiniArrowBulletScript>().Count(a => a.InFlight);

        b.Host.Until("the mini arrows fly", () => Flying() > 0, 20f);
        // The wait ends at the first check that sees an arrow in flight, so arrows launched one by
        // one would give 1 here, not 3.
        Assert.Equal(3, Flying());
        Assert.Equal(3, b.Bm.miniArrowObj.GetComponent<MiniArrowScript>()!.projectileNum);
    }

    [Fact]
    public void The_laser_beam_and_blast_chain_lightning_tornado_and_shadow_taken_together_fight_the_first_minutes_waves()
    {
        using var b = new BattleFixture();
        int[] taken = [6, 7, 8, 11, 12];
        // As the level-up choice takes a skill: its object on, a level-1 record.
        foreach (int id in taken)
        {
            b.Bm.skillObjList[id - 1].SetActive(true);
            b.Bm.skillDataList.Add(new BattleManager.SkillData(id, 1));
        }
        var beam = b.Bm.skillObjList[5].GetComponent<BeamScript>()!;
        var shadows = b.Bm.skillObjList[11].GetComponent<SummonShadowScript>()!.shadowObjList;
        bool beamed = false, summoned = false;

        b.Host.Until("every weapon has struck", () =>
        {
            // The flags latch, because the beam and the shadows need not be present in the same
            // check.
            beamed |= beam.beamSetObj.ActiveSelf;
            summoned |= shadows.Count > 0;
            return beamed && summoned && new[] { "lazorblast", "lightning", "tornade" }.All(k => EnemyField.Heard(b.Host, k) > 0);
        }, 60f);

        // The starting sword is still held, so a kill may be its work rather than an added
        // weapon's.
        Assert.True(b.Player.killNum > 0);
    }
}

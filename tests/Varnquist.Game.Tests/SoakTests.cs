using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.ScriptedBattle;

namespace Varnquist.Game.Tests;

/// <summary>
/// The soak in short: every map on two seeds, a few minutes each with the field held at its cap of enemies and
/// the heaviest loadout, every frame checked. The long run (ten seeds of fifteen minutes) is "Varnquist.Bench soak".
/// </summary>
public sealed class SoakTests
{
    const float Minutes = 1.5f;
    static readonly int[] Seeds = [7, 20261226];

    [Fact]
    public void Every_map_holds_its_invariants_under_the_heaviest_load()
    {
        var battles = (from seed in Seeds from map in SoakBattle.Maps select (map, seed)).ToArray();
        var outcomes = new SoakOutcome[battles.Length];
        // Each battle in a world of its own, side by side.
        Parallel.For(0, battles.Length, i => outcomes[i] = SoakBattle.Play(battles[i].map, battles[i].seed, Minutes, crowded: true));

        Assert.All(outcomes, o => Assert.True(o.Passed, o.ToString()));
        Assert.All(outcomes, o => Assert.True(o.GameSeconds >= Minutes * 60f, o.ToString()));
    }

    // Each check must bite: a battle under way, one thing broken by hand, and the failure named.
    [Theory]
    [InlineData("enemy pooled while listed", "both pooled and listed")]
    [InlineData("sphere pooled twice", "pooled twice")]
    [InlineData("level-up with the clock running", "time scale 1 while LvPopup is up")]
    [InlineData("clock run behind the chest", "behind a screen that stops it")]
    [InlineData("physics step behind the level-up", "a physics step ran while LvPopup is up")]
    [InlineData("fire ball switched off in flight", "switched off in flight")]
    [InlineData("error logged", "error: ")]
    public void The_checks_catch_each_kind_of_break(string broken, string failure)
    {
        using var host = new HeadlessHost();
        var bm = SoakBattle.Load(host, BattleManager.DefaultMapId);
        var checks = new BattleInvariants();
        host.Until("enemies are listed, spheres pooled and fire balls fly", () =>
        {
            checks.Check();
            return bm.enemySpawner.enemyList.Count > 0 && bm.expQ.Count > 0 && Ball(bm) != null;
        }, 60f);
        Assert.Equal(0, checks.Broken);

        switch (broken)
        {
            case "enemy pooled while listed":
                var enemy = bm.enemySpawner.enemyList[0];
                bm.enemySpawner.QueueOf(enemy.id).Enqueue(enemy);
                break;
            case "sphere pooled twice":
                bm.expQ.Enqueue(bm.expQ.Peek());
                break;
            case "level-up with the clock running":
                bm.player.lvPopupObj.SetActive(true);
                Clock.TimeScale = 1f;
                break;
            case "physics step behind the level-up":
                bm.player.lvPopupObj.SetActive(true);
                host.RunFrames(2);
                break;
            case "clock run behind the chest":
                bm.player.treasurePopupObj.SetActive(true);
                checks.Check();
                Clock.TimeScale = 1f;
                host.RunFrames(1);
                break;
            case "fire ball switched off in flight":
                Ball(bm)!.SceneObject.SetActive(false);
                break;
            case "error logged":
                DebugLog.Error("a hook failed");
                break;
        }
        checks.Check();

        Assert.Contains(checks.Failures, f => f.Contains(failure));
    }

    static BulletScript? Ball(BattleManager bm)
    {
        var bullets = bm.player.bulletParent;
        for (int i = 0; i < bullets.ChildCount; i++)
            if (bullets.GetChild(i).Owner.GetComponent<BulletScript>() is { InFlight: true } ball) return ball;
        return null;
    }
}

using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class EnemyStoryTests
{
    [Fact]
    public void An_enemy_walks_up_hurts_the_player_is_punched_dead_and_its_sphere_is_taken()
    {
        using var b = new BattleFixture(dm => dm.chrDataList[0].rightId = 0);
        // The one enemy of the story, always the punch's aim: the waves stay out.
        b.Spawner.Enabled = false;
        b.Host.RunFrames(2);
        var o = Assets.LoadTemplate(EnemyTemplates.Enemy)!.Instantiate(SceneObject.FindActive("Enemies")!.Transform);
        var e = o.GetComponent<EnemyScript>()!;
        (e.id, e.hp, e.power, e.speed, e.enemySpawner, e.targetTrn) = (1, 60, 5, 0.6f, b.Spawner, b.Player.Transform);
        e.SetImage("enemy_02001");
        o.Transform.Position = new Vector3(2.5f, 0f, 0f);
        o.SetActive(true);
        b.Spawner.enemyList.Add(e);
        b.Spawner.minObj = o;
        // Hit every few steps, a fresh player would fall before the punch is done.
        b.Player.bp.hp = 10_000;
        int full = b.Player.bp.Hp;

        b.Host.Until("the enemy dies", () => e.hp <= 0, 30f);
        Assert.True(b.Player.bp.Hp < full);
        Assert.Equal(1, b.Player.killNum);
        // The punch knocked it back beyond the attraction circle: the player walks over to the sphere.
        var sphere = Assert.Single(b.Bm.expList);
        var key = sphere.Transform.Position.X > b.Player.Transform.Position.X ? Keys.Right : Keys.Left;
        b.Host.Press(key);
        b.Host.Until("the player gains experience", () => b.Player.exp > 0, 10f);
        b.Host.Release(key);
        Assert.Empty(b.Bm.expList);
        b.Host.Until("the sphere is picked up", () => !o.ActiveSelf, 2f);
        Assert.Same(e, b.Spawner.dieDicQ[1].Peek());
        Assert.Empty(b.Spawner.enemyList);
    }
}

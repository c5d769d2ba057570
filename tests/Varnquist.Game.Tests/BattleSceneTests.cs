/*
 * Checks the battle scene on a headless host, from the objects it starts with to a full minute of
 * play. Two tests go through BattleFixture with an action that sets rightId of the first character
 * record to 0, and run at least one frame before they read the scene. The third loads the scene
 * without the fixture, so only the registration and the scene load come before its checks.
 */
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class BattleSceneTests
{
    [Fact]
    public void The_battle_holds_the_named_objects_and_starts_with_the_punch()
    {
        using var b = new BattleFixture(dm => dm.chrDataList[0].rightId = 0);
        b.Host.RunFrames(2);

        foreach (var name in new[] { "BattleManager", "Main Camera", "FadeCanvas", "TextDamageManager", "Enemies", "ExpContainer", "ChestContainer", "MainObject/Canvas" })
            Assert.NotNull(SceneObject.FindActive(name));
        Assert.Equal("Player", b.Player.Tag);
        Assert.Equal(new[] { (1, 1) }, b.Bm.skillDataList.Select(s => (s.Id, s.lv)));
        Assert.Equal(new[] { true, false, false }, b.Bm.skillObjList.Take(3).Select(o => o.ActiveSelf));
        Assert.False(b.Bm.miniArrowObj.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void Started_on_its_own_the_battle_brings_up_the_data_and_sound_services_first()
    {
        using var host = new Varnquist.Engine.Testing.HeadlessHost();
        GameSetup.Register();
        host.LoadScene(BattleScene.Name);
        host.RunFrames(2);

        Assert.NotNull(DataManager.Instance);
        Assert.NotNull(AudioManager.Instance);
        Assert.NotNull(SceneObject.FindActive("BattleManager"));
    }

    [Fact]
    public void A_minute_of_walking_and_punching_moves_the_camera_along_and_runs_the_clock()
    {
        using var b = new BattleFixture(dm => dm.chrDataList[0].rightId = 0);
        // Only the one enemy placed here, always the aim: the waves would bring the player down.
        b.Spawner.Enabled = false;
        b.Host.RunFrames(1);
        var enemy = new SceneObject("Enemy") { Tag = "Enemy", Layer = FieldTemplates.EnemyLayer };
        enemy.Add(new CircleCollider { Radius = 0.2f });
        var script = enemy.Add(new EnemyScript { hp = 1000000 });
        b.Spawner.enemyList.Add(script);
        // The spawner is disabled, so both its enemy list and its nearest target are set by hand
        // here.
        b.Spawner.minObj = enemy;
        b.Host.Press(Microsoft.Xna.Framework.Input.Keys.Right);

        for (int i = 0; i < 60; i++)
        {
            // The enemy keeps just ahead of the player, inside the punch's reach.
            enemy.Transform.Position = b.Player.Transform.Position + new Microsoft.Xna.Framework.Vector3(0.3f, 0f, 0f);
            b.Host.RunSeconds(1f);
        }

        Assert.Equal("01:00", b.Bm.timerText.Text);
        Assert.InRange(b.Bm.stageLv, 3, 4);
        // 0.45 units a second for 60 seconds is 27, and precision 0 rounds both sides to whole
        // numbers, so stops from about 26.5 to 27.5 pass.
        Assert.Equal(0.45f * 60f, b.Player.Transform.Position.X, 0);
        Assert.Equal(b.Player.Transform.Position.X, b.Player.cameraTrn.Position.X, 3);
        // The minute has to cost the enemy at least 60 points, one a second on average, and the
        // large starting hp keeps it alive to the end.
        Assert.InRange(script.hp, 0, 1000000 - 60);
        Assert.Equal(1, Clock.TimeScale);
    }
}

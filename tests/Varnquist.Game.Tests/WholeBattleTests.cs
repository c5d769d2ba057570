using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class WholeBattleTests
{
    [Fact]
    public void From_play_through_the_waves_to_a_death_and_the_return_home()
    {
        using var host = new HeadlessHost();
        GameSetup.Register();
        var dm = new SceneObject("DataManager").AddComponent<DataManager>();
        host.RunFrames(1);
        dm.chrDataList[0].rightId = 0;
        // Past the first deaths, so the run goes home rather than through the reincarnation.
        dm.recordData.playerDieNum = 5;
        host.LoadScene(MainScene.Name);
        host.RunSeconds(1.1f);

        host.Click(MainScene.PlayPath);
        host.Until("the battle loads", () => Scenes.Current == BattleScene.Name, 3f);
        var spawner = SceneObject.FindActive("Enemies")!.GetComponent<EnemySpawner>()!;
        var bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
        var player = SceneObject.FindWithTag("Player")!.GetComponent<PlayerScript>()!;
        // A fresh player standing still would fall to the crowd within the forty seconds.
        player.bp.hp = 100_000;
        // Level-ups stop the clock until a choice is made: take the first each time.
        var choice = player.lvPopupObj.GetComponent<LvPopupScript>()!;
        host.Until("forty seconds of battle pass", () =>
        {
            if (player.lvPopupObj.ActiveSelf && choice.button1.Interactable) host.Click(choice.button1.SceneObject);
            return bm.time > 40f;
        }, 120f);

        Assert.True(spawner.enemyCount >= 10, spawner.enemyCount + " enemies");
        Assert.Equal(2, spawner.enemyLv);
        Assert.Equal(spawner.enemyList.Count + "体", SceneObject.FindActive("MainObject/Canvas/Top/EnemyText")!.GetComponent<UiText>()!.Text);

        player.Damage(10_000_000, Vector3.Zero);
        host.RunSeconds(1.2f);
        host.Click("MainObject/Canvas/GameOverButtons/Button_Return");
        host.Until("the home scene loads", () => Scenes.Current == MainScene.Name, 3f);
        host.RunFrames(2);

        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal(6, dm.recordData.playerDieNum);
        Assert.True(bm.IsDestroyed);
    }
}

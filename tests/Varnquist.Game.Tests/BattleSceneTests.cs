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
}

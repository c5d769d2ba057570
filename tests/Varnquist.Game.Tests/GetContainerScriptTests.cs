/*
 * Checks the battle's display of held skills and artifacts. Each test changes the battle manager's
 * lists directly and then calls the matching update method, since the display is compared only
 * after that call. The slots or icons are then read through their child paths for number, max
 * mark, picture and background.
 */
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class GetContainerScriptTests
{
    static T Part<T>(SceneObject o, string path) where T : class => o.Find(path)!.GetComponent<T>()!;

    [Fact]
    public void Held_skills_show_their_level_and_the_eighth_level_a_max_mark_on_red()
    {
        using var b = new BattleFixture(dm => dm.chrDataList[0].rightId = 0);
        var bm = b.Bm;
        bm.skillDataList[0].lv = 7;
        // Skill 5 at level 8 goes into the second slot; its picture comes from index 4 of the
        // master list.
        bm.skillDataList.Add(new BattleManager.SkillData(5, 8));
        bm.getContainerScript.UpdateSkill();
        var slots = bm.getContainerScript.skillObjList;

        // Level 7 is the last that shows a number: text on, max mark off. At level 8 the two swap.
        Assert.Equal(("7", true, false), (Part<UiText>(slots[0], "LvBg/LvText").Text, Part<UiText>(slots[0], "LvBg/LvText").Enabled, Part<Image>(slots[0], "LvBg/MaxIcon").Enabled));
        Assert.Same(Assets.Load<Sprite>("Texture/Skill/" + b.Dm.skillMasterList[4].imgName), Part<Image>(slots[1], "Image").Sprite);
        Assert.Equal((false, true), (Part<UiText>(slots[1], "LvBg/LvText").Enabled, Part<Image>(slots[1], "LvBg/MaxIcon").Enabled));
        Assert.Same(Assets.Load<Sprite>("Texture/Etc/notification_bg_red"), Part<Image>(slots[1], "LvBg").Sprite);
        Assert.NotSame(Part<Image>(slots[1], "LvBg").Sprite, Part<Image>(slots[0], "LvBg").Sprite);
        // The third slot has no skill behind it, so its picture must be off.
        Assert.False(Part<Image>(slots[2], "Image").Enabled);
    }

    [Fact]
    public void Artifact_icons_are_made_anew_each_time_with_their_counts()
    {
        using var b = new BattleFixture(dm => dm.chrDataList[0].rightId = 0);
        var bm = b.Bm;
        var row = bm.getContainerScript.artifactTrn;
        Assert.Equal(0, row.ChildCount);

        bm.artifactDataList.Add(new BattleManager.ArtifactData(3, 5));
        bm.artifactDataList.Add(new BattleManager.ArtifactData(104, 1));
        bm.getContainerScript.UpdateArtifact();
        // The second call must replace the icons of the first: two are expected after the next
        // frame, not four.
        bm.getContainerScript.UpdateArtifact();
        b.Host.RunFrames(1);

        Assert.Equal(2, row.ChildCount);
        var full = row.GetChild(0).Owner;
        var evolution = row.GetChild(1).Owner;
        // A count of 5 shows the max mark in place of the number, while a count of 1 shows the
        // number.
        Assert.Equal((false, true), (Part<UiText>(full, "LvBg/LvText").Enabled, Part<Image>(full, "LvBg/MaxIcon").Enabled));
        Assert.Equal(("1", false), (Part<UiText>(evolution, "LvBg/LvText").Text, Part<Image>(evolution, "LvBg/MaxIcon").Enabled));
        Assert.Same(Assets.Load<Sprite>("Texture/Artifacts/" + b.Dm.artifactMasterList.Find(a => a.id == 104)!.imgName), Part<Image>(evolution, "Image").Sprite);
        // Artifact 3 is held five times, so its value counts five times, and the repeated update
        // must not double that.
        Assert.Equal(b.Dm.artifactMasterList.Find(a => a.id == 3)!.value * 5, b.Player.bp.artMoveSpd);
    }
}

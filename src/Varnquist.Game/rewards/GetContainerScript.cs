/*
 * Draws the run's held skills and artifacts from the lists in BattleManager. The skill slots are
 * fixed objects refilled in place, while the artifact icons are destroyed and built again from a
 * template on each call. Neither method watches the lists, so whoever changes one must call the
 * matching update, as LvPopupScript does after a grant. UpdateArtifact also has the player's stats
 * take in the artifacts, so it is more than a redraw.
 */
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The battle screen's five held-skill slots and its row of artifact icons, redrawn from the run controller.</summary>
public class GetContainerScript : Component
{
    public const string ArtifactIconTemplate = "Battle/ArtifactIcon";
    const string RedBadge = "Texture/Etc/notification_bg_red";

    public BattleManager bm = null!;
    /// <summary>The five slots in display order, each with "Image", "LvBg", "LvBg/LvText" and "LvBg/MaxIcon".</summary>
    public List<SceneObject> skillObjList = new();
    /// <summary>
    /// UpdateArtifact destroys every child of this container, so it can hold nothing but the icons.
    /// </summary>
    public RectTransform artifactTrn = null!;

    public void UpdateSkill()
    {
        var dm = DataManager.Instance;
        var held = bm.skillDataList;
        // Slot i shows the skill at index i of the held list, so the list's order is the order on
        // screen.
        for (int i = 0; i < skillObjList.Count && i < 5; i++)
        {
            var slot = skillObjList[i];
            var image = Part<Image>(slot, "Image");
            var badge = Part<Image>(slot, "LvBg");
            var text = Part<UiText>(slot, "LvBg/LvText");
            var max = Part<Image>(slot, "LvBg/MaxIcon");
            if (i >= held.Count)
            {
                image.Enabled = false;
                badge.Enabled = false;
                text.Enabled = false;
                continue;
            }
            var sd = held[i];
            var sm = dm?.skillMasterList.Find(m => m.Id == sd.Id);
            image.Sprite = Assets.Load<Sprite>("Texture/Skill/" + sm?.imgName);
            image.Enabled = true;
            badge.Enabled = true;
            text.Text = DamageTextService.NumberText(sd.lv);
            text.Enabled = true;
            max.Enabled = false;
            // Level 8 is the cap (LvPopupScript.maxLv): level 7 still shows its number, level 8
            // the icon.
            if (sd.lv > 7) ShowMax(badge, text, max);
        }
    }

    public void UpdateArtifact()
    {
        // Backwards, because detaching a child shortens the list: going forwards over three icons
        // would remove the first, then the third, and miss the second.
        for (int i = artifactTrn.ChildCount - 1; i >= 0; i--)
        {
            var child = artifactTrn.GetChild(i).Owner;
            // Detached now so the icons made below are the only children when the container is laid out.
            child.SetActive(false);
            child.SetParent(null, false);
            SceneObject.Destroy(child);
        }

        var dm = DataManager.Instance;
        var template = Assets.LoadTemplate(ArtifactIconTemplate);
        foreach (var ad in bm.artifactDataList)
        {
            // Without the template no icon is made, but the layout and the stats below are still
            // updated.
            if (template == null) break;
            var am = dm?.artifactMasterList.Find(m => m.id == ad.Id);
            var icon = template.Instantiate(artifactTrn);
            Part<Image>(icon, "Image").Sprite = Assets.Load<Sprite>("Texture/Artifacts/" + am?.imgName);
            var badge = Part<Image>(icon, "LvBg");
            var text = Part<UiText>(icon, "LvBg/LvText");
            var max = Part<Image>(icon, "LvBg/MaxIcon");
            text.Text = DamageTextService.NumberText(ad.num);
            max.Enabled = false;
            // Five is the most a stat artifact can be taken, so four still shows as a number.
            if (ad.num >= 5) ShowMax(badge, text, max);
        }

        // Has to follow the loop, since the width depends on the icons just added.
        artifactTrn.Owner.GetComponent<ContentSizeFitter>()?.SetLayoutHorizontal();

        // At the battle's start the display may be drawn before the player has made its stats.
        if (bm.player?.bp is { } bp) bp.UpdateArtifactData(bm);
    }

    static void ShowMax(Image badge, UiText text, Image max)
    {
        text.Enabled = false;
        max.Enabled = true;
        badge.Sprite = Assets.Load<Sprite>(RedBadge);
    }

    /// <summary>
    /// Throws with the slot's name and the path when the child or its component is missing, so a
    /// template that lacks a part fails here and not at a later null.
    /// </summary>
    static T Part<T>(SceneObject slot, string path) where T : class =>
        slot.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"{slot.Name} has no {typeof(T).Name} at \"{path}\"");
}

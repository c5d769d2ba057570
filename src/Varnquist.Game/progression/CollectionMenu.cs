using System.Globalization;
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The collection: every skill, then every artifact, in master order. An entry that is available shows its icon
/// and, tapped, its name and description; a locked one shows the lock and points to Devote.
/// </summary>
public class CollectionMenu : Component
{
    public const string ItemTemplatePath = "Menu/Item/CollectionItem";
    public const string ItemImagePath = "Mask/Item";
    public const string LockSprite = SpriteSet.Root + "common_item_lock";
    public static readonly Vector2 LockSize = new(80, 110);

    public const string LockedTitle = "未解放";
    public const string LockedText = "Devoteで解放してください";

    public Transform contentTrn = null!;

    protected override void OnSwitchOn()
    {
        contentTrn.DestroyChildren();
        var dm = DataManager.Instance!;
        var unlocked = dm.userData.devoeteUnlockList;
        foreach (var skill in dm.skillMasterList)
        {
            if (DevoteMenu.Available(skill.devoteId, unlocked)) AddItem("Skill/" + skill.imgName, () => ShowSkill(skill));
            else AddLocked();
        }
        foreach (var artifact in dm.artifactMasterList)
        {
            if (DevoteMenu.Available(artifact.devoteId, unlocked)) AddItem("Artifacts/" + artifact.imgName, () => ShowArtifact(artifact));
            else AddLocked();
        }
    }

    /// <summary>A skill's popup text: its level-1 description.</summary>
    public static string SkillDetail(SkillMaster skill) => skill.lvList.Count > 0 ? skill.lvList[0].detail : "";

    /// <summary>An artifact's popup text: its description with its value in its shortest form.</summary>
    public static string ArtifactDetail(ArtifactMaster artifact) => string.Format(CultureInfo.InvariantCulture, artifact.detail, artifact.value);

    void AddItem(string sprite, Action tap)
    {
        var item = MenuRows.Add(ItemTemplatePath, contentTrn);
        MenuRows.Part<Image>(item, ItemImagePath).Sprite = Assets.Load<Sprite>(SpriteSet.Root + sprite);
        Tap(item).OnClick.AddListener(tap);
    }

    void AddLocked()
    {
        var item = MenuRows.Add(ItemTemplatePath, contentTrn);
        var image = MenuRows.Part<Image>(item, ItemImagePath);
        image.Sprite = Assets.Load<Sprite>(LockSprite);
        image.RectTransform.SizeDelta = LockSize;
        Tap(item).OnClick.AddListener(() => Show(LockedTitle, LockedText));
    }

    static Button Tap(SceneObject item) =>
        item.GetComponent<Button>() ?? throw new InvalidOperationException($"{item.Name}: a collection item is a button");

    static void ShowSkill(SkillMaster skill) => Show(skill.name, SkillDetail(skill));

    static void ShowArtifact(ArtifactMaster artifact) => Show(artifact.name, ArtifactDetail(artifact));

    static void Show(string title, string text)
    {
        AudioManager.Instance?.PlaySe("open_menu", 0, -1);
        Popup.Open(SceneObject.FindActive(MainManager.CanvasPath)!, title, text, notice: true, followUp: null);
    }
}

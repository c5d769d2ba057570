using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The Devote menu: the unlocks not yet bought, each with its icon, name, description and a price in gems. A
/// purchase adds the entry's id to <see cref="UserData.devoeteUnlockList"/>, which the battle's drops, the races,
/// the level-up offers and the collection read.
/// </summary>
public class DevoteMenu : Component
{
    public const string ItemTemplatePath = "Menu/Item/DevoteItem";
    public const string IconPath = "Reward/Icon";
    public const string TitlePath = "TitleText";
    public const string StatePath = "StateText";
    public const string ButtonPath = "Button";
    public const string PricePath = "Button/Text";

    public Transform contentTrn = null!;
    public MainManager mm = null!;

    protected override void OnSwitchOn() => SetDevote();

    /// <summary>True when an entry needs no Devote unlock or its unlock has been bought.</summary>
    public static bool Available(int devoteId, List<int> unlocked) => devoteId == 0 || unlocked.Contains(devoteId);

    /// <summary>The entries still for sale: by group, then by order within it, then by id.</summary>
    public static List<DevoteMaster> Offered(IEnumerable<DevoteMaster> masters, List<int> unlocked) =>
        masters.Where(m => !unlocked.Contains(m.Id)).OrderBy(m => m.type).ThenBy(m => m.order).ThenBy(m => m.Id).ToList();

    /// <summary>Builds the list again from the masters, the unlocks and the gem balance.</summary>
    public void SetDevote()
    {
        contentTrn.DestroyChildren();
        var dm = DataManager.Instance!;
        foreach (var entry in Offered(dm.devoteMasterList, dm.userData.devoeteUnlockList))
        {
            var row = MenuRows.Add(ItemTemplatePath, contentTrn);
            MenuRows.Part<Image>(row, IconPath).Sprite = Assets.Load<Sprite>(SpriteSet.Root + entry.imgName);
            MenuRows.Part<UiText>(row, TitlePath).Text = entry.name;
            MenuRows.Part<UiText>(row, StatePath).Text = entry.detail;
            MenuRows.Part<UiText>(row, PricePath).Text = entry.gem.ToString(CultureInfo.InvariantCulture);
            var button = MenuRows.Part<Button>(row, ButtonPath);
            button.Interactable = dm.userData.gem >= entry.gem;
            button.OnClick.AddListener(() => Confirm(entry));
        }
    }

    void Confirm(DevoteMaster entry)
    {
        AudioManager.Instance?.PlaySe("open_menu", 0, -1);
        bool jp = LocaleRule.IsJapanese;
        string name = entry.name;
        string question = string.Format(CultureInfo.InvariantCulture,
            jp ? "{0}を\nGEM{1}個で解放しますか？" : "Would you like to release\n{0}\nfor {1} gems?", name, entry.gem);
        string resultTitle = jp ? "解放完了" : "Release Completed";
        string resultText = name + (jp ? "を解放しました" : " released");

        var canvas = SceneObject.FindActive(MainManager.CanvasPath)!;
        var popup = Popup.Create(canvas, jp ? "解放確認" : "Release Confirmation", question, notice: false);
        popup.OkButton.OnClick.AddListener(() => popup.Close(() =>
        {
            var result = Unlock(DataManager.Instance!, entry);
            AudioManager.Instance?.PlaySe(result == Purchase.Unlocked ? "decide" : "ng", 0, -1);
            mm.UpdateGem();
            if (result == Purchase.Unlocked) Popup.Open(canvas, resultTitle, resultText, notice: true, followUp: SetDevote);
            else SetDevote();
        }, sound: null));
    }

    public enum Purchase { Unlocked, Unavailable, NotSaved }

    /// <summary>
    /// Buys the entry for its gems and saves the profile. The row's state was worked out when the list was built, so
    /// the unlock and the balance are asked again now; nothing changes when either refuses or the disk does.
    /// </summary>
    public static Purchase Unlock(DataManager dm, DevoteMaster entry)
    {
        var user = dm.userData;
        if (user.devoeteUnlockList.Contains(entry.Id) || user.gem < entry.gem) return Purchase.Unavailable;
        var change = dm.Change(SaveFiles.User);
        user.gem -= entry.gem;
        user.devoeteUnlockList.Add(entry.Id);
        return change.Save().Landed ? Purchase.Unlocked : Purchase.NotSaved;
    }
}

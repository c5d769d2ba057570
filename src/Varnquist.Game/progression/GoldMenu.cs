using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The gold list: the six offers of coins for gems, with the popular and best-value marks. Its texts are in
/// Japanese only and it plays no sounds of its own. An exchange is saved as it is made.
/// </summary>
public class GoldMenu : Component
{
    public const string RowTemplatePath = "Menu/GoldMenu";
    public const string ValuePath = "Text_Value";
    public const string ButtonPath = "Button";
    public const string CostPath = "Button/Text_Cost";
    public const string BgPath = "Bg";
    public const string PopularGlowPath = "BgGlowRed", PopularLabelPath = "LabelRed";
    public const string BestGlowPath = "BgGlowBlue", BestLabelPath = "LabelBlue";
    public const int Offers = 6;

    public Transform contentsTrn = null!;

    protected override void OnFirstFrame()
    {
        contentsTrn.DestroyChildren();
        foreach (var offer in DataManager.Instance!.goldMasterList)
        {
            var row = MenuRows.Add(RowTemplatePath, contentsTrn);
            MenuRows.Part<UiText>(row, ValuePath).Text = Format("{0} Gold", offer.value);
            MenuRows.Part<UiText>(row, CostPath).Text = Format("{0}", offer.cost);
            for (int n = 1; n <= Offers; n++)
                if (n != offer.Id) MenuRows.Child(row, ItemPath(n)).SetActive(false);
            MenuRows.Part<Button>(row, ButtonPath).OnClick.AddListener(() => Buy(offer));
            MenuRows.Child(row, PopularGlowPath).SetActive(offer.isPopular);
            MenuRows.Child(row, PopularLabelPath).SetActive(offer.isPopular);
            MenuRows.Child(row, BestGlowPath).SetActive(offer.isBest);
            MenuRows.Child(row, BestLabelPath).SetActive(offer.isBest);
            MenuRows.Part<Image>(row, BgPath).Sprite = Assets.Load<Sprite>(Background(offer));
        }
    }

    /// <summary>The picture child of offer <paramref name="id"/>.</summary>
    public static string ItemPath(int id) => Format("Item{0}", id);

    /// <summary>Best value shows blue, even when also popular; popular alone red.</summary>
    public static string Background(GoldMaster offer) =>
        SpriteSet.Root + (offer.isBest ? "Menu/shop_frame_bg_blue" : offer.isPopular ? "Menu/shop_frame_bg_red" : "Menu/shop_frame_bg");

    void Buy(GoldMaster offer)
    {
        var panel = SceneObject.FindActive(MainScene.PanelPath)!;
        if (DataManager.Instance!.userData.gem < offer.cost)
        {
            Shortage(panel);
            return;
        }
        var confirm = Popup.Create(panel, Format("{0} Goldを\n{1}Gemで\nアンロックしますか？", offer.value, offer.cost), "", notice: false);
        confirm.OkButton.OnClick.AddListener(() => confirm.Close(() => Exchange(offer, panel), sound: null));
    }

    void Exchange(GoldMaster offer, SceneObject panel)
    {
        var dm = DataManager.Instance!;
        var result = Exchange(dm, offer);
        if (result == Trade.ShortOfGems) Shortage(panel);
        var mm = SceneObject.FindActive("MainObject")!.GetComponent<MainManager>()!;
        mm.UpdateGold();
        mm.UpdateGem();
        if (result == Trade.Bought)
            Popup.Open(panel, Format("{0} Goldを購入しました！", offer.value), "", notice: true, followUp: null, okSound: null);
    }

    public enum Trade { Bought, ShortOfGems, NotSaved }

    /// <summary>Trades the offer's gems for its coins and saves the profile; nothing changes when the gems do not reach or the disk refuses.</summary>
    public static Trade Exchange(DataManager dm, GoldMaster offer)
    {
        var user = dm.userData;
        // The balance may have changed since the question opened.
        if (user.gem < offer.cost) return Trade.ShortOfGems;
        var change = dm.Change(SaveFiles.User);
        user.coin += offer.value;
        user.gem -= offer.cost;
        return change.Save().Landed ? Trade.Bought : Trade.NotSaved;
    }

    static void Shortage(SceneObject panel) =>
        Popup.Open(panel, "ジェムが足りません", "", notice: true, followUp: null, okSound: null);

    static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

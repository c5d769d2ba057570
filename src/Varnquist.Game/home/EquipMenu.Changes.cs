using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The equipment screen's buttons: equip, unequip, favourite, sell and close.</summary>
public partial class EquipMenu
{
    public const int SalePrice = 50;

    /// <summary>
    /// Puts item <paramref name="changeId"/> in the selected slot (0 empties it): a two-handed weapon empties the
    /// left hand and leaves its ghost there; an off-hand item takes the place of a two-handed weapon.
    /// </summary>
    public void EquipExec(int changeId)
    {
        int s = selectTargetId;
        var chr = Loadout;
        var n = ItemOf(changeId);
        var slot = Equipment.Slot(s);
        var icon = equipList[s - 1];
        if (n != null) ShowOnIcon(icon, n, Color.White);
        else ClearIcon(icon);

        switch (s)
        {
            case Equipment.RightSlot:
            {
                var p = ItemOf(chr.rightId);
                chr.rightId = changeId;
                EquipChange(s, changeId, slot.Kinds);
                if (n != null)
                {
                    if (p?.kbn == Equipment.TwoHanded && n.kbn == Equipment.OneHanded) ClearIcon(equipList[1]);
                    ShowPreview(slot.Name, n);
                    if (n.kbn == Equipment.TwoHanded)
                    {
                        chr.leftId = 0;
                        PreviewObj(Equipment.Slot(Equipment.LeftSlot).Name).SetActive(false);
                        ShowOnIcon(equipList[1], n, Ghost);
                    }
                }
                else
                {
                    PreviewObj(slot.Name).SetActive(false);
                    if (p?.kbn == Equipment.TwoHanded) ClearIcon(equipList[1]);
                }
                break;
            }
            case Equipment.LeftSlot:
            {
                chr.leftId = changeId;
                EquipChange(s, changeId, slot.Kinds);
                var r = ItemOf(chr.rightId);
                if (n != null)
                {
                    ShowPreview(slot.Name, n);
                    if (r?.kbn == Equipment.TwoHanded)
                    {
                        chr.rightId = 0;
                        PreviewObj(Equipment.Slot(Equipment.RightSlot).Name).SetActive(false);
                        ClearIcon(equipList[0]);
                    }
                }
                else if (r != null && r.kbn != Equipment.OneHanded) ShowOnIcon(icon, r, Ghost);
                else PreviewObj(slot.Name).SetActive(false);
                break;
            }
            default:
            {
                slot.Set(chr, changeId);
                EquipChange(s, changeId, slot.Kinds);
                if (n != null) ShowPreview(slot.Name, n);
                else PreviewObj(slot.Name).SetActive(false);
                if (s == Equipment.HelmetSlot) PreviewHair(chr);
                break;
            }
        }
        // After the whole change, so a hand the two-handed rule emptied no longer counts.
        BeforeTextChange(s);
        UpdateStatText();
    }

    public void OnEquipButton()
    {
        if (selectEquipId == 0)
        {
            AudioManager.Instance?.PlaySe("ng", 0, -1);
            return;
        }
        AudioManager.Instance?.PlaySe("yes", 0, -1);
        EquipExec(selectEquipId);
    }

    /// <summary>Refused for an empty slot, so also for the left hand beside a two-handed weapon.</summary>
    public void OnUnEquip()
    {
        if (Equipment.Slot(selectTargetId).Get(Loadout) == 0)
        {
            AudioManager.Instance?.PlaySe("ng", 0, -1);
            return;
        }
        AudioManager.Instance?.PlaySe("yes", 0, -1);
        EquipExec(0);
    }

    /// <summary>Marks or unmarks the picked candidate; the slot keeps its item and the list is rebuilt in its new order.</summary>
    public void OnFavorite()
    {
        if (selectEquipId == 0) return;
        AudioManager.Instance?.PlaySe("yes", 0, -1);
        var item = ItemOf(selectEquipId);
        if (item != null) item.favoriteFlg = !item.favoriteFlg;
        EquipExec(Equipment.Slot(selectTargetId).Get(Loadout));
    }

    /// <summary>Asks before selling the picked candidate for 50 coins, whatever it is and whoever wears it.</summary>
    public void OnSale()
    {
        if (selectEquipId == 0) return;
        AudioManager.Instance?.PlaySe("open_menu", 0, -1);
        bool jp = LocaleRule.IsJapanese;
        var canvas = SceneObject.FindActive(MainManager.CanvasPath)!;
        var popup = Popup.Create(canvas, jp ? "売却確認" : "Confirmation of Sale",
            jp ? "50Gで売却しますか？" : "Would you like to sell it for 50 coins?", notice: false);
        // The item asked about is the one sold, and only while it is still there: a second confirmation pays nothing.
        int saleId = selectEquipId;
        popup.OkButton.OnClick.AddListener(() => popup.Close(() => Sell(saleId, canvas), "sell"));
    }

    void Sell(int saleId, SceneObject canvas)
    {
        var item = ItemOf(saleId);
        if (item == null) return;
        bool sold = Sell(Dm, item);
        mm.UpdateGold();
        if (!sold) return;
        // The sale saved the screen's changes so far with it.
        unsaved = Dm.Change(Saves);
        EquipExec(Equipment.Slot(selectTargetId).Get(Loadout));
        numText.Text = Equipment.CountText(Inventory.Count);
        bool jp = LocaleRule.IsJapanese;
        Popup.Open(canvas, jp ? "売却結果" : "Sale Results", jp ? "50Gで売却しました" : "Sold for 50 coins.", notice: true, followUp: null);
    }

    /// <summary>
    /// Sells the item for <see cref="SalePrice"/> coins and saves at once, with the screen's other changes so far, so
    /// the result the player is shown is on disk; false when the disk refused (then the sale is taken back).
    /// </summary>
    public static bool Sell(DataManager dm, EquipData item)
    {
        var change = dm.Change(Saves);
        dm.userData.coin += SalePrice;
        dm.equipDataList.Remove(item);
        return change.Save().Landed;
    }

    /// <summary>
    /// Saves the profile, the loadouts and the inventory as one set, redraws the home figure and closes; when the
    /// disk refuses, what the screen changed is taken back (the notice says so) and the figure shows what is saved.
    /// </summary>
    public void OnClose()
    {
        AudioManager.Instance?.PlaySe("tab", 0, -1);
        (unsaved ?? Dm.Change(Saves)).Save();
        unsaved = null;
        mm.UpdateGold();
        SceneObject.FindActive(MainScene.ChrPath)?.GetComponent<ChrImageCreator>()?.SetChrImg();
        SceneObject.SetActive(false);
    }
}

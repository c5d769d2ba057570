using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

public static partial class MainScene
{
    public const string EquipMenuPath = PanelPath + "/EquipMenu";

    /// <summary>The preview's images, bottom to top, in the order the paper doll paints its layers (the necklace over the armour).</summary>
    public static readonly string[] PreviewLayers =
        ["Back", "Race", "Shoes", "Leg", "Armor", "Arm", "Ring", "Neckless", "Hair", "Helmet", "Right", "Left"];

    const float SlotSize = 84f, SlotStep = 89f;

    static readonly Color EmptySlot = new(96, 88, 128, 150);

    /// <summary>
    /// The equipment screen in its panel: the slots 1 to 5 left of the preview and 6 to 10 right of it, the inventory
    /// count under it, the totals beside; the worn and the picked item's stats; the candidates; the four buttons.
    /// </summary>
    static EquipMenu BuildEquipMenu(SceneObject root, MainManager mm)
    {
        var body = BodyOf(root);
        var menu = new EquipMenu { mm = mm };

        for (int i = 0; i < Equipment.Slots.Count; i++)
        {
            var slot = Equipment.Slots[i];
            float x = i < 5 ? 0f : 424f, y = (i % 5) * SlotStep;
            menu.equipList.Add(SlotIcon(body, slot, x, y));
        }

        var figure = BodyRect(body, "Chr", 96, 16, 316, 340);
        SceneUi.Image(figure.Owner, Well).RaycastTarget = false;
        var layers = SceneUi.Stretched(figure.Owner, "Layers");
        foreach (var name in PreviewLayers)
        {
            var image = SceneUi.Image(SceneUi.Stretched(layers, name), Color.White);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
        menu.chrTrn = layers.Transform;
        menu.numText = SceneUi.Text(BodyRect(body, "Text_Num", 96, 370, 316, 60).Owner, "", SmallestText, Ink);
        menu.numText.RaycastTarget = false;
        menu.statDetailText = TextBox(body, "Text_Stat", 524, 0, 404, 440, SmallestText);

        menu.beforeDetailText = TextBox(body, "Text_Before", 0, 452, 420, 136, SmallestText, TextAnchor.MiddleLeft);
        var arrow = SceneUi.Text(BodyRect(body, "Arrow", 420, 452, 88, 136).Owner, "→", 56, Gold);
        arrow.RaycastTarget = false;
        menu.afterDetailText = TextBox(body, "Text_After", 508, 452, 420, 136, SmallestText, TextAnchor.MiddleLeft);

        menu.containerTrn = GridList(body, "Candidates", 0, 600, 928, 320, EquipItemTemplates.EquipItemSize, 8, 8);

        BodyButton(body, "Button_Equip", 0, 932, 220, 88, "button_green", "Equip", "装備", SmallestText, menu.OnEquipButton);
        BodyButton(body, "Button_UnEquip", 236, 932, 220, 88, "button_grey", "Unequip", "外す", SmallestText, menu.OnUnEquip);
        BodyButton(body, "Button_Favorite", 472, 932, 220, 88, "button_blue", "Favorite", "お気に入り", SmallestText, menu.OnFavorite);
        BodyButton(body, "Button_Sale", 708, 932, 220, 88, "button_red", "Sell", "売却", SmallestText, menu.OnSale);

        Rebind(root, menu.OnClose);
        root.Add(menu);
        return menu;
    }

    /// <summary>
    /// A slot icon: its kind's first picture, dimmed, for as long as it is empty; the four grade frames, the worn
    /// item's picture "Equip" and the selection mark "Select" over them.
    /// </summary>
    static SceneObject SlotIcon(SceneObject body, EquipSlot slot, float x, float y)
    {
        var icon = BodyRect(body, "Slot_" + slot.Name, x, y, SlotSize, SlotSize).Owner;
        icon.AddComponent<Button>();
        SceneUi.Image(icon, new Color(52, 46, 74));
        var kind = EquipArt.Kinds[slot.Kinds[0] - 1];
        ItemLayer(icon, "Placeholder", SpriteSet.Root + "Equip/" + kind.ImgName(1), EmptySlot, inset: 4);
        foreach (var name in Equipment.Shadows) Layer(icon, name, SpriteSet.Root + "Frame/" + name, Color.White, 0).SetActive(false);
        ItemLayer(icon, EquipMenu.EquipName, null, Color.White, inset: 4).SetActive(false);
        var select = Layer(icon, EquipMenu.SelectName, SpriteSet.Root + "Etc/select", Color.White, 0);
        var mark = select.GetComponent<Image>()!;
        mark.Type = ImageType.Sliced;
        mark.SliceBorder = new Vector4(3);
        mark.SliceScale = 3f;
        select.SetActive(false);
        return icon;
    }

    /// <summary>An item's picture in its box: framed, since the pictures are drawn where they sit on the body.</summary>
    static SceneObject ItemLayer(SceneObject parent, string name, string? sprite, Color color, float inset)
    {
        var o = Layer(parent, name, sprite, color, inset);
        o.GetComponent<Image>()!.Framed = true;
        return o;
    }

    static SceneObject Layer(SceneObject parent, string name, string? sprite, Color color, float inset)
    {
        var o = SceneUi.Stretched(parent, name);
        ((RectTransform)o.Transform).OffsetMin = new Vector2(inset, inset);
        ((RectTransform)o.Transform).OffsetMax = new Vector2(-inset, -inset);
        var image = SceneUi.Image(o, color, sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return o;
    }
}

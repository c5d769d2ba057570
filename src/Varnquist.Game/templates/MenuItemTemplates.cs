using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The rows the home's menus fill their lists with: a collection item, a Devote entry and a gold-shop offer. The
/// lists' layouts give the rows their widths; every text is sized to read at the default window.
/// </summary>
public static class MenuItemTemplates
{
    public const float CollectionCell = 168f;
    public const float DevoteRowHeight = 310f;
    public const float GoldRowHeight = 200f;

    static readonly Color Ink = new(255, 244, 214);
    static readonly Color Gold = new(255, 214, 102);

    public static void Register()
    {
        Assets.RegisterTemplate(CollectionMenu.ItemTemplatePath, CollectionItem);
        Assets.RegisterTemplate(DevoteMenu.ItemTemplatePath, DevoteItem);
        Assets.RegisterTemplate(GoldMenu.RowTemplatePath, GoldRow);
    }

    /// <summary>A framed square button; the menu puts the icon or the lock in "Mask/Item".</summary>
    static SceneObject CollectionItem()
    {
        var root = ((SceneObject?)null).NewRect("CollectionItem", new Vector2(CollectionCell), Vector2.Zero);
        root.Owner.AddComponent<Button>();
        PopupTemplates.Sliced(root, "Frame/shadow1", 4);
        var mask = root.Owner.NewRect("Mask", new Vector2(CollectionCell - 28), Vector2.Zero);
        mask.Owner.AddComponent<RectMask>();
        var item = mask.Owner.NewRect("Item", new Vector2(CollectionCell - 40), Vector2.Zero);
        var image = SceneUi.Image(item.Owner, Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return root.Owner;
    }

    /// <summary>The icon in its frame over the priced button on the left; the name and the description beside them.</summary>
    static SceneObject DevoteItem()
    {
        var root = Row("DevoteItem", DevoteRowHeight);
        PopupTemplates.Sliced(root, "Menu/shop_frame_bg", 4).RaycastTarget = false;

        var reward = Edges(root, "Reward", new Vector2(0, 1), new Vector2(0, 1), new Vector2(35, -170), new Vector2(185, -20));
        PopupTemplates.Sliced(reward, "Frame/shadow2", 4).RaycastTarget = false;
        var icon = reward.Owner.NewRect("Icon", new Vector2(120), Vector2.Zero);
        var iconImage = SceneUi.Image(icon.Owner, Color.White);
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        var button = Edges(root, DevoteMenu.ButtonPath, new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -290), new Vector2(200, -190));
        PricedButton(button, "Text");

        Label(Edges(root, DevoteMenu.TitlePath, new Vector2(0, 1), new Vector2(1, 1), new Vector2(220, -84), new Vector2(-20, -20)), 44, Gold);
        var state = Label(Edges(root, DevoteMenu.StatePath, new Vector2(0, 0), new Vector2(1, 1), new Vector2(220, 16), new Vector2(-20, -92)), 40, Ink);
        state.Alignment = TextAnchor.UpperLeft;
        return root.Owner;
    }

    /// <summary>
    /// The offer's picture, its coins and the priced button on a framed background, with the glows and labels of the
    /// popular and best-value marks; the menu keeps the picture of its own offer and the marks it carries.
    /// </summary>
    static SceneObject GoldRow()
    {
        var root = Row("GoldMenu", GoldRowHeight);
        Glow(root, GoldMenu.PopularGlowPath, new Color(255, 80, 80, 110));
        Glow(root, GoldMenu.BestGlowPath, new Color(90, 150, 255, 130));
        var bg = Edges(root, GoldMenu.BgPath, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        PopupTemplates.Sliced(bg, "Menu/shop_frame_bg", 4).RaycastTarget = false;

        for (int n = 1; n <= GoldMenu.Offers; n++)
        {
            var picture = Edges(root, GoldMenu.ItemPath(n), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(30, -75), new Vector2(180, 75));
            var image = SceneUi.Image(picture.Owner, Color.White, SpriteSet.Root + "Menu/gold" + n);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }

        Label(Edges(root, GoldMenu.ValuePath, new Vector2(0, 0), new Vector2(1, 1), new Vector2(210, 20), new Vector2(-320, -70)), 52, Ink);
        Mark(root, GoldMenu.PopularLabelPath, 210, new Color(200, 40, 50), "Popular", "人気");
        Mark(root, GoldMenu.BestLabelPath, 420, new Color(40, 90, 200), "Best value", "お得");

        var button = Edges(root, GoldMenu.ButtonPath, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-300, -58), new Vector2(-30, 58));
        PricedButton(button, "Text_Cost");
        return root.Owner;
    }

    /// <summary>A row across its list, its height kept by the list's layout.</summary>
    internal static RectTransform Row(string name, float height)
    {
        var root = ((SceneObject?)null).NewRect(name, new Vector2(1000, height), Vector2.Zero);
        root.Owner.AddComponent<LayoutElement>().PreferredHeight = height;
        return root;
    }

    /// <summary>A green button with a gem before its price text.</summary>
    static void PricedButton(RectTransform rt, string textName)
    {
        rt.Owner.AddComponent<Button>();
        PopupTemplates.Sliced(rt, "Menu/button_green", 4);
        var gem = Edges(rt, "Gem", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(14, -30), new Vector2(74, 30));
        var gemImage = SceneUi.Image(gem.Owner, Color.White, SpriteSet.Root + "Battle/gem");
        gemImage.PreserveAspect = true;
        gemImage.RaycastTarget = false;
        TextStyle.Caption(Label(Edges(rt, textName, Vector2.Zero, Vector2.One, new Vector2(78, 4), new Vector2(-10, -4)), 48, Color.White)).Alignment = TextAnchor.MiddleCenter;
    }

    static void Glow(RectTransform root, string name, Color color)
    {
        var glow = Edges(root, name, Vector2.Zero, Vector2.One, new Vector2(-10, -10), new Vector2(10, 10));
        SceneUi.Image(glow.Owner, color).RaycastTarget = false;
    }

    static void Mark(RectTransform root, string name, float x, Color color, string english, string japanese)
    {
        var mark = Edges(root, name, new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -70), new Vector2(x + 190, -14));
        SceneUi.Image(mark.Owner, color).RaycastTarget = false;
        var text = SceneUi.Text(SceneUi.Stretched(mark.Owner, "Text"), LocaleRule.Pick(japanese, english), 40, Color.White);
        text.RaycastTarget = false;
        var locale = text.SceneObject.AddComponent<LocaleText>();
        locale.english = english;
        locale.japanese = japanese;
    }

    internal static UiText Label(RectTransform rt, int size, Color color)
    {
        var text = SceneUi.Text(rt.Owner, "", size, color, TextAnchor.MiddleLeft);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rectangle by its anchors and the offsets of its corners from them.</summary>
    internal static RectTransform Edges(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rt = parent.Owner.NewRect(name, Vector2.Zero, Vector2.Zero);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        return rt;
    }
}

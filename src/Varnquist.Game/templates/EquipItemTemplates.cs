using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The list entries of the home menus: "Menu/Item/EquipItem" (an inventory item with its grade frames and
/// favourite star), "Menu/Item/RaceItem" (a race's figure, hair and name) and "Menu/Item/HairItem" (a hair
/// shape or colour). Each is a button with its selection mark "Select" off.
/// </summary>
public static class EquipItemTemplates
{
    public const string EquipItemPath = "Menu/Item/EquipItem";
    public const string RaceItemPath = "Menu/Item/RaceItem";
    public const string HairItemPath = "Menu/Item/HairItem";

    public static readonly Vector2 EquipItemSize = new(104, 104);
    public static readonly Vector2 RaceItemSize = new(260, 250);
    public static readonly Vector2 HairItemSize = new(196, 196);

    static readonly Color Tile = new(52, 46, 74);

    public static void Register()
    {
        Assets.RegisterTemplate(EquipItemPath, EquipItem);
        Assets.RegisterTemplate(RaceItemPath, RaceItem);
        Assets.RegisterTemplate(HairItemPath, HairItem);
    }

    static SceneObject EquipItem()
    {
        var root = Entry("EquipItem", EquipItemSize);
        var grade = SceneUi.Stretched(root, "GradeFrame");
        foreach (var name in Equipment.Shadows) Frame(grade, name, "Frame/" + name);
        // Framed: the pictures are drawn where they sit on the body, not in the middle of their grid.
        Picture(grade, "Equip", 8).Framed = true;
        foreach (var name in Equipment.FrontShadows) Frame(grade, name, "Frame/" + name);
        var star = grade.NewRect("favorite", new Vector2(34, 34), Vector2.Zero);
        star.AnchorMin = star.AnchorMax = star.Pivot = Vector2.One;
        star.AnchoredPosition = new Vector2(-2, -2);
        Mark(star.Owner, "Etc/favorite").SetActive(false);
        SelectMark(root);
        return root;
    }

    static SceneObject RaceItem()
    {
        var root = Entry("RaceItem", RaceItemSize);
        var role = root.NewRect("Role", new Vector2(184, 184), Vector2.Zero);
        role.AnchorMin = role.AnchorMax = role.Pivot = new Vector2(0.5f, 1f);
        role.AnchoredPosition = new Vector2(0, -8);
        Picture(role.Owner, "Icon", 0).PreserveAspect = true;
        Picture(role.Owner, "Hair", 0).PreserveAspect = true;
        // The mark frames the whole entry, though it hangs from the figure.
        SelectMark(role.Owner, new Vector2(-38, -58), new Vector2(38, 8));

        var text = root.NewRect("Text", new Vector2(-16, 56), Vector2.Zero);
        text.AnchorMin = new Vector2(0, 0);
        text.AnchorMax = new Vector2(1, 0);
        text.Pivot = new Vector2(0.5f, 0);
        text.AnchoredPosition = new Vector2(0, 6);
        SceneUi.Text(text.Owner, "", MainScene.SmallestText, new Color(255, 244, 214)).RaycastTarget = false;
        return root;
    }

    static SceneObject HairItem()
    {
        var root = Entry("HairItem", HairItemSize);
        var role = SceneUi.Stretched(root, "Role");
        // The hair sits in the top rows of the figure's grid: shown larger from the tile's top, it fills the tile;
        // the spikiest reaches the grid's first row, so the picture starts no higher than the tile.
        var hair = role.NewRect("Hair", new Vector2(260, 260), Vector2.Zero);
        hair.AnchorMin = hair.AnchorMax = hair.Pivot = new Vector2(0.5f, 1f);
        var picture = SceneUi.Image(hair.Owner, Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        SelectMark(role);
        return root;
    }

    /// <summary>A tile that takes the click, its button tinting the tile.</summary>
    static SceneObject Entry(string name, Vector2 size)
    {
        var root = new SceneObject(name, rect: true);
        ((RectTransform)root.Transform).SizeDelta = size;
        root.AddComponent<Button>();
        SceneUi.Image(root, Tile);
        return root;
    }

    static Image Picture(SceneObject parent, string name, float inset)
    {
        var o = SceneUi.Stretched(parent, name);
        var rt = (RectTransform)o.Transform;
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        var image = SceneUi.Image(o, Color.White);
        image.RaycastTarget = false;
        return image;
    }

    static void Frame(SceneObject parent, string name, string sprite)
    {
        var image = SceneUi.Image(SceneUi.Stretched(parent, name), Color.White, SpriteSet.Root + sprite);
        image.RaycastTarget = false;
        image.SceneObject.SetActive(false);
    }

    static SceneObject Mark(SceneObject o, string sprite)
    {
        var image = SceneUi.Image(o, Color.White, SpriteSet.Root + sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return o;
    }

    /// <summary>The selection frame, off, over <paramref name="parent"/>, widened by the offsets when given.</summary>
    static void SelectMark(SceneObject parent, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        var o = SceneUi.Stretched(parent, "Select");
        var rt = (RectTransform)o.Transform;
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        var image = SceneUi.Image(o, Color.White, SpriteSet.Root + "Etc/select");
        image.Type = ImageType.Sliced;
        image.SliceBorder = new Vector4(3);
        image.SliceScale = 3f;
        image.RaycastTarget = false;
        o.SetActive(false);
    }
}

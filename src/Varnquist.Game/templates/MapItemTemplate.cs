using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// "Menu/Item/MapItem", one map of the map choice: a card that is its own button, with the map's picture in a
/// frame ("GradeFrame/Image"), its name ("NameText") and the gold border "Select" that marks the chosen map,
/// switched off as made.
/// </summary>
public static class MapItemTemplate
{
    public const string Path = "Menu/Item/MapItem";
    public const string NamePath = "NameText";
    public const string PicturePath = "GradeFrame/Image";
    public const string SelectPath = "Select";
    public const string PlatePath = "NamePlate";

    public static readonly Vector2 Size = new(212, 250);

    /// <summary>The name's colour where the map's rarity gives none.</summary>
    public static readonly Color NameColor = new(255, 244, 214);

    public static void Register() => Assets.RegisterTemplate(Path, Build);

    static SceneObject Build()
    {
        var root = ((SceneObject?)null).NewRect("MapItem", Size, Vector2.Zero);
        // The button first: its tint finds the image added after it.
        root.Owner.AddComponent<Button>();
        PopupTemplates.Sliced(root, "Menu/shop_frame_bg", 4);

        var frame = MainScene.TopRect(root.Owner, "GradeFrame", new Vector2(164, 164), new Vector2(0, -14));
        SceneUi.Image(frame.Owner, Color.White, SpriteSet.Root + "Frame/shadow1").RaycastTarget = false;
        var picture = SceneUi.Image(frame.Owner.NewRect("Image", new Vector2(128, 128), Vector2.Zero).Owner, Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        // The name sits on a plate of its own, which the map choice shades to contrast with the name's colour.
        var plate = MainScene.BottomRect(root.Owner, PlatePath, new Vector2(196, 56), new Vector2(0, 12));
        SceneUi.Image(plate.Owner, StageMenu.PlateFor(NameColor)).RaycastTarget = false;
        var name = MainScene.BottomRect(root.Owner, NamePath, new Vector2(200, 60), new Vector2(0, 10));
        SceneUi.Text(name.Owner, "", 40, NameColor).RaycastTarget = false;

        var select = SceneUi.Image(SceneUi.Stretched(root.Owner, SelectPath), Color.White, SpriteSet.Root + "Frame/frontShadow4");
        select.RaycastTarget = false;
        select.Enabled = false;
        return root.Owner;
    }
}

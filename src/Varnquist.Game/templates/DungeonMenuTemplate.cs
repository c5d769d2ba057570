using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// "Menu/DungeonMenu", one stage of the stage list, made as the current stage looks: the gold glow around it
/// ("BgGlow"), its background ("Bg"), the red ribbon under its label ("Label_Red", "Text_Name"), the boss in a
/// glowing frame ("Item/Glow", "Item/Image"), three unearned stars ("Star/ImageL", "ImageC", "ImageR") and the
/// start button ("Buttons/Button"). The stage list changes what differs for the other stages.
/// </summary>
public static class DungeonMenuTemplate
{
    public const string Path = "Menu/DungeonMenu";

    public static readonly Vector2 Size = new(300, 344);

    /// <summary>The tint of a star not yet earned; an earned one is tinted white.</summary>
    public static readonly Color UnearnedStar = new(58, 54, 78);

    static readonly Color LabelColor = new(255, 214, 102);
    static readonly Color RibbonShade = new(140, 140, 140);

    public static void Register() => Assets.RegisterTemplate(Path, Build);

    static SceneObject Build()
    {
        var root = ((SceneObject?)null).NewRect("DungeonMenu", Size, Vector2.Zero);

        var glow = SceneUi.Stretched(root.Owner, "BgGlow");
        ((RectTransform)glow.Transform).OffsetMin = new Vector2(-8, -8);
        ((RectTransform)glow.Transform).OffsetMax = new Vector2(8, 8);
        PopupTemplates.Sliced((RectTransform)glow.Transform, "Frame/frontShadow4", 3).RaycastTarget = false;
        // Catches the drags that scroll the list anywhere on the entry. The corners are wide enough to hold the
        // current stage's ribbon whole, and drawn at half the usual scale to stay small.
        var bg = PopupTemplates.Sliced((RectTransform)SceneUi.Stretched(root.Owner, "Bg").Transform, "Menu/shop_frame_bg_red", 25);
        bg.SliceScale = 3f;

        var ribbon = MainScene.TopRect(root.Owner, "Label_Red", new Vector2(264, 52), new Vector2(0, -8));
        // The ribbon a deep red, its sparkles dimmed with it, so the gold name stands out from it.
        SceneUi.Image(ribbon.Owner, RibbonShade, SpriteSet.Root + "Effect/premiere_banner").RaycastTarget = false;
        var name = MainScene.TopRect(root.Owner, "Text_Name", new Vector2(280, 48), new Vector2(0, -10));
        SceneUi.Text(name.Owner, "", 40, LabelColor).RaycastTarget = false;

        var item = MainScene.TopRect(root.Owner, "Item", new Vector2(140, 140), new Vector2(0, -64));
        SceneUi.Image(item.Owner, Color.White, SpriteSet.Root + "Frame/shadow1").RaycastTarget = false;
        SceneUi.Image(SceneUi.Stretched(item.Owner, "Glow"), Color.White, SpriteSet.Root + "Frame/shadow4").RaycastTarget = false;
        SceneUi.Image(item.Owner.NewRect("Image", new Vector2(112, 112), Vector2.Zero).Owner, Color.White).RaycastTarget = false;

        var stars = MainScene.TopRect(root.Owner, "Star", new Vector2(156, 44), new Vector2(0, -210));
        Star(stars.Owner, "ImageL", -56);
        Star(stars.Owner, "ImageC", 0);
        Star(stars.Owner, "ImageR", 56);

        var buttons = MainScene.BottomRect(root.Owner, "Buttons", new Vector2(220, 72), new Vector2(0, 12));
        MainScene.ButtonOn(SceneUi.Stretched(buttons.Owner, "Button"), "button_green", "Start", "出発", 40);
        return root.Owner;
    }

    static void Star(SceneObject row, string name, float x) =>
        SceneUi.Image(row.NewRect(name, new Vector2(44, 44), new Vector2(x, 0)).Owner, UnearnedStar, SpriteSet.Root + "Menu/star").RaycastTarget = false;
}

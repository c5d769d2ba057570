using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A row of the mission list: the reward in its frame on the left, the goal's title across the top, its progress
/// in words and as a bar below it, and the claim button on the right. The list's layout gives the row its width.
/// </summary>
public static class MissionItemTemplate
{
    public const float RowHeight = 230f;

    static readonly Color Ink = new(255, 244, 214);
    static readonly Color Gold = new(255, 214, 102);

    public static void Register() => Assets.RegisterTemplate(MissionMenu.ItemTemplatePath, Build);

    static SceneObject Build()
    {
        var root = MenuItemTemplates.Row("MissionItem", RowHeight);
        PopupTemplates.Sliced(root, "Menu/shop_frame_bg", 4).RaycastTarget = false;

        var reward = FromTopLeft(root, MissionMenu.RewardPath, 24, 35, 160, 160);
        PopupTemplates.Sliced(reward, "Menu/mission_reward_frame_green", 4).RaycastTarget = false;
        var icon = reward.Owner.NewRect("Icon", new Vector2(84, 84), new Vector2(0, 22));
        var iconImage = SceneUi.Image(icon.Owner, Color.White);
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        var amount = reward.Owner.NewRect("Text", new Vector2(150, 54), new Vector2(0, -48));
        Label(amount, 44, Color.White, TextAnchor.MiddleCenter);

        var title = Edges(root, MissionMenu.TitlePath, new Vector2(0, 1), new Vector2(1, 1), new Vector2(204, -76), new Vector2(-24, -16));
        Label(title, 42, Gold, TextAnchor.MiddleLeft);
        var state = Edges(root, MissionMenu.StatePath, new Vector2(0, 1), new Vector2(1, 1), new Vector2(204, -140), new Vector2(-304, -86));
        Label(state, 40, Ink, TextAnchor.MiddleLeft);
        ProgressBar(Edges(root, MissionMenu.SliderPath, new Vector2(0, 1), new Vector2(1, 1), new Vector2(204, -194), new Vector2(-304, -156)));

        var button = Edges(root, MissionMenu.ButtonPath, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-284, -200), new Vector2(-24, -96));
        button.Owner.AddComponent<Button>();
        PopupTemplates.Sliced(button, "Menu/button_green", 4);
        var caption = Edges(button, "Text", Vector2.Zero, Vector2.One, new Vector2(10, 4), new Vector2(-10, -4));
        TextStyle.Caption(Label(caption, 42, Color.White, TextAnchor.MiddleCenter));
        return root.Owner;
    }

    /// <summary>A bar from 0 to 1 that shows the progress and takes no touch, so a drag across it scrolls the list.</summary>
    static void ProgressBar(RectTransform track)
    {
        SceneUi.Image(track.Owner, new Color(20, 16, 30)).RaycastTarget = false;
        // The fill runs inside the track's rim, and is nothing at all at 0.
        var area = SceneUi.Stretched(track.Owner, "Fill Area");
        ((RectTransform)area.Transform).OffsetMin = new Vector2(4, 4);
        ((RectTransform)area.Transform).OffsetMax = new Vector2(-4, -4);
        var fill = SceneUi.Stretched(area, "Fill");
        SceneUi.Image(fill, Gold).RaycastTarget = false;
        var slider = track.Owner.AddComponent<Slider>();
        slider.FillRect = (RectTransform)fill.Transform;
    }

    static UiText Label(RectTransform rt, int size, Color color, TextAnchor alignment)
    {
        var text = MenuItemTemplates.Label(rt, size, color);
        text.Alignment = alignment;
        return text;
    }

    static RectTransform FromTopLeft(RectTransform parent, string name, float x, float y, float width, float height) =>
        Edges(parent, name, new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -y - height), new Vector2(x + width, -y));

    static RectTransform Edges(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax) =>
        MenuItemTemplates.Edges(parent, name, anchorMin, anchorMax, offsetMin, offsetMax);
}

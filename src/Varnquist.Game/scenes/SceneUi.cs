using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Small builders for the objects the scenes and templates lay out in code.</summary>
public static class SceneUi
{
    public static SceneObject Rect(SceneObject parent, string name, Vector2 size, Vector2 at, bool active = true) =>
        parent.NewRect(name, size, at, active).Owner;

    /// <summary>An object that covers its parent.</summary>
    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var o = parent.NewChild(name, rect: true);
        ((RectTransform)o.Transform).Stretch();
        return o;
    }

    public static UiText Text(SceneObject o, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = o.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = alignment;
        return t;
    }

    public static Image Image(SceneObject o, Color color, string? sprite = null)
    {
        var img = o.AddComponent<Image>();
        img.Color = color;
        if (sprite != null) img.Sprite = Assets.Load<Sprite>(sprite);
        return img;
    }

    /// <summary>A button with an image and a caption child "Text".</summary>
    public static Button Button(SceneObject parent, string name, Vector2 size, Vector2 at, string caption, Color color)
    {
        var o = Rect(parent, name, size, at);
        Image(o, color);
        var b = o.AddComponent<Button>();
        Text(Stretched(o, "Text"), caption, 44, Color.White);
        return b;
    }

    /// <summary>A root canvas object "name/Canvas" at the game's reference size.</summary>
    public static SceneObject Canvas(string name)
    {
        var root = new SceneObject(name);
        var canvas = root.NewChild("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        return canvas;
    }
}

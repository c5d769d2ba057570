using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

/// <summary>Small builders for UI tests: a canvas on a 540 x 900 window (half the 1080 x 1800 reference), rectangles, clicks.</summary>
internal static class UiFixture
{
    public static Canvas Canvas()
    {
        Screen.Width = 540;
        Screen.Height = 900;
        var o = new SceneObject("Canvas", rect: true);
        return o.AddComponent<Canvas>();
    }

    public static RectTransform Rect(string name, SceneObject parent, Vector2 size, Vector2 position = default)
    {
        var o = new SceneObject(name, rect: true);
        o.SetParent(parent, false);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static (RectTransform rect, Button button) Button(string name, SceneObject parent, Vector2 size, Vector2 position, List<string> log)
    {
        var rt = Rect(name, parent, size, position);
        // The button first: its tint finds the image added after it.
        var b = rt.Owner.AddComponent<Button>();
        rt.Owner.AddComponent<Image>();
        b.OnClick.AddListener(() => log.Add(name));
        return (rt, b);
    }

    /// <summary>The window pixel at the centre of a rectangle.</summary>
    public static Vector2 Centre(RectTransform rt) => UiClicks.ScreenPointOf(rt.Owner);
}

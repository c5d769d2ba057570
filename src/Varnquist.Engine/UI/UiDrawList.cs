using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// A graphic to draw, the scissor rectangle it is clipped to (window pixels, origin top left), the alpha of
/// its canvas groups and the window pixels per canvas unit of its canvas.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Rectangle Clip, float Alpha, float CanvasScale);

/// <summary>
/// The graphics of every root canvas in drawing order (canvases by order, then parents before children,
/// siblings in order), clipped to the game's band, with masks turned into scissor rectangles and what lies
/// outside them left out.
/// Meshes and text layouts are brought up to date here and kept until they change.
/// </summary>
public static class UiDrawList
{
    /// <summary>How many times the canvases were collected: once a drawn frame.</summary>
    public static long Collections => World.Current.uiCollections;

    public static void Collect(List<UiDrawItem> into)
    {
        World.Current.uiCollections++;
        into.Clear();
        EventSystem.Settle();
        var band = Screen.GameArea;
        var canvases = Canvas.RootsInDrawOrder;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled) Walk(canvases[i].RectTransform, band, 1f, canvases[i].ScaleFactor, into);
    }

    static void Walk(RectTransform rt, Rectangle clip, float alpha, float scale, List<UiDrawItem> into)
    {
        if (!rt.Owner.ActiveInHierarchy) return;
        if (rt.group is { } g) alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
        if (alpha <= 0.002f) return;
        if (rt.graphic is { IsActiveAndEnabled: true } graphic)
        {
            var bounds = graphic is UiText text ? Union(rt.Rect, text.Layout.Bounds) : rt.Rect;
            if (ScreenBounds(rt, bounds).Intersects(clip))
            {
                graphic.EnsureMesh();
                into.Add(new UiDrawItem(graphic, clip, alpha, scale));
            }
        }
        if (rt.mask is { IsActiveAndEnabled: true })
        {
            clip = Rectangle.Intersect(clip, ScreenBounds(rt, rt.Rect));
            if (clip.Width <= 0 || clip.Height <= 0) return;
        }
        var kids = rt.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform child) Walk(child, clip, alpha, scale, into);
    }

    static Rect Union(Rect a, Rect b) => Rect.MinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>The window pixels a local rectangle covers, rounded outwards.</summary>
    public static Rectangle ScreenBounds(RectTransform rt, Rect local)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var p = rt.TransformPoint(new Vector3(i < 2 ? local.X : local.XMax, i % 2 == 0 ? local.Y : local.YMax, 0));
            float sx = p.X, sy = Screen.Height - p.Y;
            minX = Math.Min(minX, sx); maxX = Math.Max(maxX, sx);
            minY = Math.Min(minY, sy); maxY = Math.Max(maxY, sy);
        }
        int x0 = (int)MathF.Floor(minX), y0 = (int)MathF.Floor(minY);
        return new Rectangle(x0, y0, (int)MathF.Ceiling(maxX) - x0, (int)MathF.Ceiling(maxY) - y0);
    }
}

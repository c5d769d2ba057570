namespace Varnquist.Engine;

/// <summary>Where a text or a layout's children sit inside a rectangle.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

internal static class TextAnchors
{
    /// <summary>0, 0.5 or 1 across (left to right) and down (top to bottom).</summary>
    public static (float x, float y) Fractions(TextAnchor a) => (((int)a % 3) * 0.5f, ((int)a / 3) * 0.5f);
}

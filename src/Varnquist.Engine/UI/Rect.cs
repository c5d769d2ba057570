/*
 * Stores one corner and a size, and computes the other corner, edges and centre on each read.
 */
using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>An axis-aligned rectangle in floats, y up: (X, Y) is the bottom-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    /// <summary>
    /// All four edges count as inside, so touching rectangles both contain a shared point.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>
    /// Corners are not sorted: X from 5 to 2 gives width -3, and such a rectangle contains no
    /// point.
    /// </summary>
    public static Rect MinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}

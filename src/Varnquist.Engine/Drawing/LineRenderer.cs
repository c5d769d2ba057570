using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>A polyline through world points (or points local to its object), its width running from start to end.</summary>
public class LineRenderer : Renderable
{
    Vector3[] points = new Vector3[2];
    int count = 2;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Drawn added to what is behind it, as light is.</summary>
    public bool Additive { get; set; }

    /// <summary>When false the points are local to the object's transform.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public Color Color
    {
        set { StartColor = value; EndColor = value; }
    }

    public int PositionCount
    {
        get => count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            count = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        points[index] = position;
    }

    public Vector3 GetPosition(int index) =>
        (uint)index < (uint)count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>A point in world space, whatever <see cref="UseWorldSpace"/> says.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? GetPosition(index) : Transform.TransformPoint(GetPosition(index));
}

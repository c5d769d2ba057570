using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// One corner of a UI triangle, in the graphic's local units. Texture coordinates count from the bottom
/// left of the texture (v up), so they grow with the position along both axes.
/// </summary>
public struct UiVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector4 Tangent;
    public Color Color;
    public Vector4 Uv0;
    public Vector4 Uv1;
    public Vector4 Uv2;
    public Vector4 Uv3;

    public UiVertex(Vector3 position, Color color, Vector2 uv)
    {
        this = default;
        Position = position;
        Color = color;
        Uv0 = new Vector4(uv, 0, 0);
        Normal = Vector3.Backward;
        Tangent = new Vector4(1, 0, 0, -1);
    }
}

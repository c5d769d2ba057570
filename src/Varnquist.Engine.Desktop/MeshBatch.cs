/*
 * Gathers line segments as pairs of triangles in an array and sends them to the device together.
 * Band appends six vertices through Reserve and Put, and Flush draws them and resets the count.
 * The array is kept between flushes and only grows.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Varnquist.Engine.Desktop;

/// <summary>Coloured triangles in viewport pixels (lines and trails), gathered and drawn in one call.</summary>
internal sealed class MeshBatch(GraphicsDevice device) : IDisposable
{
    readonly BasicEffect effect = new(device) { VertexColorEnabled = true, TextureEnabled = false, LightingEnabled = false };
    VertexPositionColor[] vertices = new VertexPositionColor[1024];
    int count;

    public bool IsEmpty => count == 0;

    /// <summary>A band from a to b, <paramref name="wa"/> wide at a and <paramref name="wb"/> at b.</summary>
    public void Band(Vector2 a, Vector2 b, float wa, float wb, Color ca, Color cb)
    {
        var d = b - a;
        float len = d.Length();
        // Too short to give a direction: the division by its length below needs a length above
        // zero.
        if (len < 1e-4f) return;
        // From (0,0) to (10,0) with wa 4, n is (0,1) and the corners at a are (0,2) and (0,-2).
        var n = new Vector2(-d.Y, d.X) / len;
        var a0 = a + n * (wa / 2f);
        var a1 = a - n * (wa / 2f);
        var b0 = b + n * (wb / 2f);
        var b1 = b - n * (wb / 2f);
        Reserve(6);
        Put(a0, ca); Put(a1, ca); Put(b0, cb);
        Put(b0, cb); Put(a1, ca); Put(b1, cb);
    }

    public void Flush(BlendState blend, int width, int height)
    {
        if (count == 0) return;
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        // Top is 0 and bottom is height, so y runs downwards.
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, -1);
        device.BlendState = blend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, vertices, 0, count / 3);
        }
        count = 0;
    }

    void Reserve(int n)
    {
        // One doubling is enough for six: at 1020 vertices the next band takes 1024 to 2048.
        if (count + n > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
    }

    void Put(Vector2 p, Color c) => vertices[count++] = new VertexPositionColor(new Vector3(p, 0f), c);

    public void Dispose() => effect.Dispose();
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Varnquist.Engine.Desktop;

/// <summary>
/// Textures worked out on the CPU from a sprite's texture, for the effects drawn without shaders: a white
/// silhouette (flash, tint, glow, after-images) and two dissolve masks whose alpha is a fixed noise per pixel, so an
/// alpha test at the dissolve amount eats the sprite away in the same pattern every frame.
/// </summary>
internal sealed class SpriteMasks(GraphicsDevice device) : IDisposable
{
    sealed class Set
    {
        public int Version = -1;
        public Texture2D? Silhouette, Dissolve, DissolveRim;
    }

    readonly Dictionary<Texture, Set> sets = new(ReferenceEqualityComparer.Instance);
    Color[] scratch = [];

    public Texture2D Silhouette(Texture texture)
    {
        var set = Refresh(texture);
        return set.Silhouette ??= Make(texture, static (c, _) => c.A == 0 ? Color.Transparent : new Color((byte)255, (byte)255, (byte)255, c.A));
    }

    /// <summary>The sprite's colours with the noise as alpha; transparent pixels stay transparent.</summary>
    public Texture2D Dissolve(Texture texture)
    {
        var set = Refresh(texture);
        return set.Dissolve ??= Make(texture, static (c, n) => c.A == 0 ? Color.Transparent : new Color(c.R, c.G, c.B, n));
    }

    /// <summary>White with the noise as alpha: drawn a little ahead of the dissolve, in the rim colour.</summary>
    public Texture2D DissolveRim(Texture texture)
    {
        var set = Refresh(texture);
        return set.DissolveRim ??= Make(texture, static (c, n) => c.A == 0 ? Color.Transparent : new Color((byte)255, (byte)255, (byte)255, n));
    }

    /// <summary>Noise from 1 to 255 for a pixel: never 0, so an amount of 0 keeps every pixel.</summary>
    internal static byte Noise(int x, int y)
    {
        // Two octaves of hashed value noise; blocks of 2 pixels keep the crumbs chunky like the art.
        float coarse = Hash(x / 4, y / 4), fine = Hash(x / 2 + 101, y / 2 + 57);
        float v = coarse * 0.6f + fine * 0.4f;
        return (byte)(1 + (int)(v * 254f));
    }

    static float Hash(int x, int y)
    {
        uint h = (uint)x * 0x9E3779B1u ^ ((uint)y + 0x7F4A7C15u) * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }

    Set Refresh(Texture texture)
    {
        if (!sets.TryGetValue(texture, out var set))
        {
            set = new Set();
            sets[texture] = set;
        }
        if (set.Version != texture.Version)
        {
            set.Silhouette?.Dispose();
            set.Dissolve?.Dispose();
            set.DissolveRim?.Dispose();
            set.Silhouette = set.Dissolve = set.DissolveRim = null;
            set.Version = texture.Version;
        }
        return set;
    }

    Texture2D Make(Texture texture, Func<Color, byte, Color> map)
    {
        int w = texture.Width, h = texture.Height;
        if (scratch.Length < w * h) scratch = new Color[w * h];
        var src = texture.Pixels;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            scratch[y * w + x] = map(src[y * w + x], Noise(x, y));
        var gpu = new Texture2D(device, w, h);
        gpu.SetData(scratch, 0, w * h);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var s in sets.Values)
        {
            s.Silhouette?.Dispose();
            s.Dissolve?.Dispose();
            s.DissolveRim?.Dispose();
        }
        sets.Clear();
    }
}

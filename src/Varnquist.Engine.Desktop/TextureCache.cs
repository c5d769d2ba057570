/*
 * Get looks a texture up by reference, uploads its pixels when the version differs from the one
 * last sent, and marks the copy with the current frame. EndFrame advances that frame count and
 * sweeps out idle copies. The cache owns the textures it returns, so callers must neither dispose
 * them nor hold them across frames.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Varnquist.Engine.Desktop;

/// <summary>GPU copies of CPU textures, uploaded on first use and again after each change.</summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    sealed class Uploaded
    {
        public required Texture2D Gpu;
        public int Version;
        public int LastUsedFrame;
    }

    const int ForgetAfterFrames = 600;
    readonly Dictionary<Texture, Uploaded> uploaded = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture> stale = new();
    int frame;

    public Texture2D Get(Texture texture)
    {
        if (!uploaded.TryGetValue(texture, out var u))
        {
            u = new Uploaded { Gpu = new Texture2D(device, texture.Width, texture.Height), Version = -1 };
            uploaded[texture] = u;
        }
        if (u.Version != texture.Version)
        {
            u.Gpu.SetData(texture.Pixels);
            u.Version = texture.Version;
        }
        u.LastUsedFrame = frame;
        return u.Gpu;
    }

    /// <summary>Drops GPU copies that nothing drew for a while.</summary>
    public void EndFrame()
    {
        frame++;
        // Sweeps run only every 600 frames: a copy last used at frame 599 survives the sweep at
        // 600 (idle for 1) and goes at 1200 (idle for 601).
        if (frame % ForgetAfterFrames != 0) return;
        stale.Clear();
        foreach (var (tex, u) in uploaded)
            if (frame - u.LastUsedFrame > ForgetAfterFrames) stale.Add(tex);
        foreach (var tex in stale)
        {
            uploaded[tex].Gpu.Dispose();
            uploaded.Remove(tex);
        }
    }

    public void Dispose()
    {
        foreach (var u in uploaded.Values) u.Gpu.Dispose();
        uploaded.Clear();
    }
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Varnquist.Engine.Desktop;

/// <summary>
/// The canvases' small pictures packed onto a few large pages, with a white pixel for plain-colour images, so a
/// list of icons, frames and tiles draws in one batch instead of one per picture. Each picture keeps a border of
/// its own edge pixels, so point sampling at its edge never reads a neighbour. A picture is copied up again when
/// it changes; when the pages are full they are emptied and filled again as pictures are next drawn.
/// </summary>
internal sealed class UiAtlas(GraphicsDevice device) : IDisposable
{
    /// <summary>Pictures at most this wide and high share pages; larger ones are drawn from their own texture.</summary>
    public const int MaxSide = 128;

    const int PageSize = 1024, MaxPages = 4, Border = 1;

    sealed class Slot
    {
        public required Texture2D Page;
        public Rectangle Area;
        public Vector4 Uv;
        public int Version = -1;
    }

    readonly List<Texture2D> pages = new();
    readonly List<Texture2D> retired = new();
    readonly Dictionary<Texture, Slot> slots = new(ReferenceEqualityComparer.Instance);
    readonly Texture white = MakeWhite();
    Color[] scratch = [];
    int shelfX, shelfY, shelfHeight;

    /// <summary>
    /// The page holding <paramref name="texture"/> and where it lies there, as offset (X, Y) and size (Z, W) in page
    /// coordinates with v down; false for a picture too large to share a page.
    /// </summary>
    public bool TryGet(Texture texture, out Texture2D page, out Vector4 uv)
    {
        if (texture.Width > MaxSide || texture.Height > MaxSide)
        {
            page = null!;
            uv = default;
            return false;
        }
        if (!slots.TryGetValue(texture, out var slot)) slot = Place(texture);
        if (slot.Version != texture.Version) Upload(slot, texture);
        page = slot.Page;
        uv = slot.Uv;
        return true;
    }

    /// <summary>The white pixel plain-colour images draw with, on a page the pictures share.</summary>
    public Texture2D White(out Vector4 uv)
    {
        TryGet(white, out var page, out uv);
        // The middle of the pixel, so the whole quad reads white.
        uv = new Vector4(uv.X + uv.Z / 2f, uv.Y + uv.W / 2f, 0f, 0f);
        return page;
    }

    Slot Place(Texture texture)
    {
        int w = texture.Width + 2 * Border, h = texture.Height + 2 * Border;
        if (shelfX + w > PageSize)
        {
            shelfX = 0;
            shelfY += shelfHeight;
            shelfHeight = 0;
        }
        if (pages.Count == 0 || shelfY + h > PageSize)
        {
            if (pages.Count == MaxPages) Clear();
            pages.Add(new Texture2D(device, PageSize, PageSize));
            shelfX = shelfY = shelfHeight = 0;
        }
        var area = new Rectangle(shelfX, shelfY, w, h);
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        var slot = new Slot
        {
            Page = pages[^1],
            Area = area,
            Uv = new Vector4((area.X + Border) / (float)PageSize, (area.Y + Border) / (float)PageSize,
                texture.Width / (float)PageSize, texture.Height / (float)PageSize),
        };
        slots[texture] = slot;
        return slot;
    }

    // The picture with its edge pixels repeated once around it.
    void Upload(Slot slot, Texture texture)
    {
        int w = slot.Area.Width, h = slot.Area.Height;
        if (scratch.Length < w * h) scratch = new Color[w * h];
        var pixels = texture.Pixels;
        for (int y = 0; y < h; y++)
        {
            int sy = Math.Clamp(y - Border, 0, texture.Height - 1);
            for (int x = 0; x < w; x++)
                scratch[y * w + x] = pixels[sy * texture.Width + Math.Clamp(x - Border, 0, texture.Width - 1)];
        }
        slot.Page.SetData(0, slot.Area, scratch, 0, w * h);
        slot.Version = texture.Version;
    }

    // Pages already given out this frame may still wait in the renderer's batch: they go at the frame's end.
    void Clear()
    {
        retired.AddRange(pages);
        pages.Clear();
        slots.Clear();
    }

    public void EndFrame()
    {
        foreach (var p in retired) p.Dispose();
        retired.Clear();
    }

    static Texture MakeWhite()
    {
        var t = new Texture(1, 1) { Name = "ui-white" };
        t.Fill(Color.White);
        t.Apply();
        return t;
    }

    public void Dispose()
    {
        Clear();
        EndFrame();
    }
}

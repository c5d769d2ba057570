using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Draws every sprite of the set, one PNG per folder, on a checked ground with its name underneath.</summary>
public static class ContactSheet
{
    const int Pad = 4, LabelHeight = 8, Columns = 12;

    /// <summary>Writes the sheets into <paramref name="dir"/> (created when missing) and returns the files written.</summary>
    public static List<string> Write(string dir)
    {
        Directory.CreateDirectory(dir);
        var files = new List<string>();
        foreach (var group in SpriteSet.Entries.GroupBy(e => Folder(e.Path)).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var sprites = group.Select(e => (Name: e.Path[(e.Path.LastIndexOf('/') + 1)..], Sprite: e.Draw())).ToList();
            // Doll layers are shown over a faint body so their fit can be judged.
            var ghost = group.Key.StartsWith(SpriteSet.Root + "Equip", StringComparison.Ordinal) || group.Key == SpriteSet.Root + "Hair"
                ? DollArt.Body("ghost", 1, false) : null;
            var sheet = Compose(sprites, ghost, ghostInFront: group.Key == SpriteSet.Root + "Equip/Back");
            var file = Path.Combine(dir, group.Key.Replace('/', '_') + ".png");
            PngWriter.WriteFile(file, sheet.Width, sheet.Height, sheet.Pixels);
            files.Add(file);
        }
        return files;
    }

    static string Folder(string path) => path[..path.LastIndexOf('/')];

    /// <summary>Small sprites are drawn larger on the sheet so their pixels can be judged.</summary>
    static int ScaleOf(Sprite s) => Math.Max(s.Rect.Width, s.Rect.Height) switch { <= 48 => 3, <= 96 => 2, _ => 1 };

    /// <summary>One sheet: a grid of cells as large as the largest (scaled) sprite.</summary>
    public static Texture Compose(IReadOnlyList<(string Name, Sprite Sprite)> sprites, Sprite? ghost = null, bool ghostInFront = false)
    {
        int cellW = Math.Max(sprites.Max(s => s.Sprite.Rect.Width * ScaleOf(s.Sprite)), 40);
        int cellH = sprites.Max(s => s.Sprite.Rect.Height * ScaleOf(s.Sprite)) + LabelHeight;
        int cols = Math.Min(Columns, sprites.Count), rows = (sprites.Count + cols - 1) / cols;
        var c = new PixelCanvas(cols * (cellW + Pad) + Pad, rows * (cellH + Pad) + Pad);
        c.PaintRect(0, 0, c.Width - 1, c.Height - 1, new Color(40, 36, 52));
        for (int i = 0; i < sprites.Count; i++)
        {
            int ox = Pad + i % cols * (cellW + Pad), oy = Pad + i / cols * (cellH + Pad);
            for (int y = 0; y < cellH - LabelHeight; y++)
                for (int x = 0; x < cellW; x++)
                    c.Paint(ox + x, oy + y, (x / 6 + y / 6) % 2 == 0 ? new Color(92, 92, 104) : new Color(120, 120, 132));
            var s = sprites[i].Sprite;
            int scale = ScaleOf(s);
            int gx = ox + (cellW - (ghost?.Rect.Width ?? 0) * scale) / 2, gy = oy + (cellH - LabelHeight - (ghost?.Rect.Height ?? 0) * scale) / 2;
            if (ghost != null && !ghostInFront) Blit(c, ghost, gx, gy, scale, 90);
            int sx = ox + (cellW - s.Rect.Width * scale) / 2, sy = oy + (cellH - LabelHeight - s.Rect.Height * scale) / 2;
            Blit(c, s, sx, sy, scale, 255);
            // Back items hang behind the body, so the body is shown over them.
            if (ghost != null && ghostInFront) Blit(c, ghost, gx, gy, scale, 255);
            PixelFont.Draw(c, sprites[i].Name, ox, oy + cellH - LabelHeight + 2, new Color(230, 226, 210), 1, cellW);
        }
        return c.ToTexture("contact sheet");
    }

    static void Blit(PixelCanvas c, Sprite s, int sx, int sy, int scale, int alpha)
    {
        for (int y = 0; y < s.Rect.Height * scale; y++)
            for (int x = 0; x < s.Rect.Width * scale; x++)
            {
                var p = s.Texture.GetPixel(s.Rect.X + x / scale, s.Rect.Y + y / scale);
                c.Paint(sx + x, sy + y, new Color(p.R, p.G, p.B, p.A * alpha / 255));
            }
    }
}

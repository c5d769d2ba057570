/*
 * Renders the equip-slots scene and checks that each of its ten slot tiles holds a centred
 * silhouette of sufficient size. Tiles finds the tiles by flood-filling patches of the background
 * colour, and the test then scans each tile's bounds for pixels of another colour. Both steps rely
 * on IsTile, so changing its tolerance shifts the tile bounds and the silhouette bounds together.
 */
namespace Varnquist.Desktop.Tests;

public sealed class ItemFramingWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    static readonly (int r, int g, int b) SlotTile = (52, 46, 74);

    [Fact]
    public void Every_empty_slot_shows_its_silhouette_in_the_middle_of_its_box_filling_more_than_half_of_it()
    {
        using var home = new TempFolder("varnquist-home-");
        var img = Screenshot.OfScene(display, "equip-slots", 30, home: home.Path);

        // The slots are the two columns of tiles beside the figure; each tile is one patch of the tile's colour
        // with its silhouette inside.
        var tiles = Tiles(img, 0, 120, 540, 460);
        Assert.True(tiles.Count == 10, $"{tiles.Count} slot tiles found: " + string.Join(", ", tiles));
        foreach (var (x0, y0, x1, y1) in tiles)
        {
            // The bounds start inside out, so px1 stays -1 when no pixel differs from the tile's
            // colour.
            int px0 = int.MaxValue, py0 = int.MaxValue, px1 = -1, py1 = -1;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                    if (!IsTile(img.Pixel(x, y))) { px0 = Math.Min(px0, x); px1 = Math.Max(px1, x); py0 = Math.Min(py0, y); py1 = Math.Max(py1, y); }
            Assert.True(px1 >= 0, $"the tile at {x0},{y0} shows nothing");
            // Middles may fall on half pixels: a silhouette over columns 20 to 48 in a tile over
            // 10 to 59 gives 34 - 34.5 = -0.5, which passes.
            float dx = (px0 + px1) / 2f - (x0 + x1) / 2f, dy = (py0 + py1) / 2f - (y0 + y1) / 2f;
            Assert.True(Math.Abs(dx) <= 1f && Math.Abs(dy) <= 1f,
                $"the silhouette {px0},{py0}-{px1},{py1} stands {dx}, {dy} off the middle of its tile {x0},{y0}-{x1},{y1}");
            // Measured inside the slot's margin of two pixels a side at this window.
            float fill = Math.Max((px1 - px0 + 1f) / (x1 - x0 - 3), (py1 - py0 + 1f) / (y1 - y0 - 3));
            // The larger of the two ratios counts, so a long thin silhouette passes on one side
            // alone. A tile over columns 0 to 49 leaves 46 pixels inside its margins, so 23 are
            // enough.
            Assert.True(fill >= 0.5f, $"the silhouette {px0},{py0}-{px1},{py1} fills {fill:P0} of its tile {x0},{y0}-{x1},{y1}");
        }
    }

    /// <summary>
    /// The differences are summed over the channels: (54, 48, 76) is 6 away and still tile, (55,
    /// 48, 76) is 7 away and not.
    /// </summary>
    static bool IsTile((byte r, byte g, byte b) p) =>
        Math.Abs(p.r - SlotTile.r) + Math.Abs(p.g - SlotTile.g) + Math.Abs(p.b - SlotTile.b) <= 6;

    /// <summary>The bounds of every patch of the tile's colour at least 30 pixels a side in the area, top to bottom.</summary>
    static List<(int x0, int y0, int x1, int y1)> Tiles(Screenshot img, int ax0, int ay0, int ax1, int ay1)
    {
        var seen = new bool[img.Width, img.Height];
        var found = new List<(int, int, int, int)>();
        var todo = new Stack<(int x, int y)>();
        for (int y = ay0; y < ay1; y++)
            for (int x = ax0; x < ax1; x++)
            {
                if (seen[x, y] || !IsTile(img.Pixel(x, y))) continue;
                int x0 = x, y0 = y, x1 = x, y1 = y;
                todo.Push((x, y));
                seen[x, y] = true;
                while (todo.Count > 0)
                {
                    var (cx, cy) = todo.Pop();
                    x0 = Math.Min(x0, cx); x1 = Math.Max(x1, cx); y0 = Math.Min(y0, cy); y1 = Math.Max(y1, cy);
                    // Only side neighbours join a patch; ones touching at a corner stay separate.
                    foreach (var (nx, ny) in new[] { (cx + 1, cy), (cx - 1, cy), (cx, cy + 1), (cx, cy - 1) })
                        if (nx >= ax0 && nx < ax1 && ny >= ay0 && ny < ay1 && !seen[nx, ny] && IsTile(img.Pixel(nx, ny)))
                        {
                            // Marked when pushed, not when popped, so a pixel reached from several
                            // neighbours is stacked once.
                            seen[nx, ny] = true;
                            todo.Push((nx, ny));
                        }
                }
                // The bounds are inclusive, so a difference of 30 means 31 pixels; smaller patches
                // of the same colour are dropped here.
                if (x1 - x0 >= 30 && y1 - y0 >= 30) found.Add((x0, y0, x1, y1));
            }
        return found;
    }
}

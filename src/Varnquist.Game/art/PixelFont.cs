/*
 * Draws short text onto a PixelCanvas from glyphs stored as strings of lit and unlit cells. Draw
 * walks the text, looks each character up and paints every lit cell as a square of scale by scale
 * pixels. Measure gives the width of the same text at scale 1. Both rely on Advance, so a new
 * glyph size needs the constants and the glyph strings changed together.
 */
using Microsoft.Xna.Framework;

namespace Varnquist.Game;

/// <summary>A 3 x 5 capital font for the few words and numbers painted into pictures, and sheet labels.</summary>
public static class PixelFont
{
    public const int GlyphWidth = 3, GlyphHeight = 5, Advance = 4;

    // Each glyph is five rows of three pixels, '#' lit.
    static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "####.##.##.####", ['1'] = ".#.##..#..#.###", ['2'] = "###..#####..###", ['3'] = "###..####..####",
        ['4'] = "#.##.####..#..#", ['5'] = "####..###..####", ['6'] = "####..####.####", ['7'] = "###..#..#..#..#",
        ['8'] = "####.#####.####", ['9'] = "####.####..####",
        ['A'] = ".#.#.#####.##.#", ['B'] = "##.#.###.#.###.", ['C'] = "####..#..#..###", ['D'] = "##.#.##.##.###.",
        ['E'] = "####..####..###", ['F'] = "####..####..#..", ['G'] = "####..#.##.####", ['H'] = "#.##.#####.##.#",
        ['I'] = "###.#..#..#.###", ['J'] = "..#..#..##.####", ['K'] = "#.##.###.#.##.#", ['L'] = "#..#..#..#..###",
        ['M'] = "#.#####.##.##.#", ['N'] = "##.#.##.##.##.#", ['O'] = ".#.#.##.##.#.#.", ['P'] = "####.#####..#..",
        ['Q'] = ".#.#.##.##.#.##", ['R'] = "##.#.###.#.##.#", ['S'] = "####...#...####", ['T'] = "###.#..#..#..#.",
        ['U'] = "#.##.##.##.####", ['V'] = "#.##.##.##.#.#.", ['W'] = "#.##.##.#####.#", ['X'] = "#.##.#.#.#.##.#",
        ['Y'] = "#.##.#.#..#..#.", ['Z'] = "###..#.#.#..###",
        ['_'] = "............###", ['-'] = "......###......", ['.'] = ".............#.", ['('] = ".#.#..#..#...#.",
        [')'] = ".#...#..#..#.#.", ['/'] = "..#..#.#..#..#.", ['+'] = "....#.###.#....", ['x'] = "...#.#.#.#.#...",
        [' '] = "...............", ['!'] = ".#..#..#.....#.", ['?'] = "###..#.#.....#.",
    };

    /// <summary>
    /// Drops the gap after the last glyph: 3 characters take 3 * 4 - 1 = 11 pixels. Multiply by the
    /// scale for larger text.
    /// </summary>
    public static int Measure(string text) => text.Length == 0 ? 0 : text.Length * Advance - 1;

    /// <summary>Paints text with its top left at (x, y), at an integer scale; unknown characters are skipped.</summary>
    public static void Draw(PixelCanvas c, string text, int x, int y, Color color, int scale = 1, int maxWidth = int.MaxValue)
    {
        int cx = x;
        foreach (var ch0 in text)
        {
            // Lowercase x has a glyph of its own; other letters are raised to capitals.
            char ch = ch0 == 'x' ? 'x' : char.ToUpperInvariant(ch0);
            // Stops before a glyph that would pass the limit, so none is cut: a maxWidth of 10 at
            // scale 1 shows two characters, ending at 3 and 7.
            if (cx + GlyphWidth * scale - x > maxWidth) break;
            if (Glyphs.TryGetValue(ch, out var g))
                for (int gy = 0; gy < GlyphHeight; gy++)
                    for (int gx = 0; gx < GlyphWidth; gx++)
                    {
                        int i = gy * GlyphWidth + gx;
                        if (i < g.Length && g[i] == '#')
                            for (int sy = 0; sy < scale; sy++)
                                for (int sx = 0; sx < scale; sx++)
                                    c.Paint(cx + gx * scale + sx, y + gy * scale + sy, color);
                    }
            // Runs for unknown characters as well, so they leave a blank cell and the text still
            // matches Measure.
            cx += Advance * scale;
        }
    }
}

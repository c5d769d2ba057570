/*
 * Lays the title out as world objects rather than on a canvas: a camera, a crest and a text label
 * above and below it. Build places them, and CrestSprite paints the crest's texture pixel by
 * pixel, anew for each build, so the crest needs no image asset.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The opening scene for now: the game's name in both languages over its crest.</summary>
public static class TitleScene
{
    public const string Name = "TitleScene";
    public const string TitleEn = "Varnquist";
    public const string TitleJp = "ヴァルンクイスト";

    public static readonly Color Background = new(24, 20, 37);
    public static readonly Color TitleColor = new(255, 214, 102);

    public static void Build()
    {
        var cam = new SceneObject("Main Camera");
        cam.Add(new Camera { OrthographicSize = 5f, BackgroundColor = Background });

        var crest = new SceneObject("Crest");
        crest.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        // The crest is 16 pixels at 16 pixels per unit, one unit across, so this scale makes it
        // three units wide and tall.
        crest.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        crest.Add(new SpriteRenderer { Sprite = CrestSprite() });

        var en = new SceneObject("TitleEn");
        en.Transform.LocalPosition = new Vector3(0, 3.2f, 0);
        en.Add(new TextLabel { Text = TitleEn, Size = 0.9f, Color = TitleColor, SortingOrder = 1 });

        var jp = new SceneObject("TitleJp");
        jp.Transform.LocalPosition = new Vector3(0, -2.4f, 0);
        jp.Add(new TextLabel { Text = TitleJp, Size = 0.6f, Color = Color.White, SortingOrder = 1 });
    }

    /// <summary>A 16 x 16 shield with a sword, lit from the top left.</summary>
    static Sprite CrestSprite()
    {
        var tex = new Texture(16, 16) { Name = "crest" };
        var rim = new Color(58, 46, 82);
        var face = new Color(62, 116, 196);
        var shine = new Color(118, 170, 236);
        var blade = new Color(226, 232, 240);
        var hilt = new Color(214, 160, 58);
        for (int y = 1; y < 15; y++)
        {
            // The shield narrows to a point towards the bottom.
            int half = y < 9 ? 6 : 6 - (y - 8);
            // The span is half plus one rim pixel on each side: row 8 has half 6 and runs from x 1
            // to 14, row 14 has half 0 and runs from 7 to 8.
            for (int x = 8 - half - 1; x <= 7 + half + 1; x++)
            {
                bool edge = x == 8 - half - 1 || x == 7 + half + 1 || y == 1 || y == 14;
                tex.SetPixel(x, y, edge ? rim : (x + y < 13 ? shine : face));
            }
        }
        // Drawn after the shield because later pixels overwrite earlier ones; the hilt follows for
        // the same reason and replaces the blade where they cross.
        for (int y = 3; y < 13; y++) { tex.SetPixel(7, y, blade); tex.SetPixel(8, y, blade); }
        for (int x = 5; x <= 10; x++) tex.SetPixel(x, 9, hilt);
        tex.SetPixel(7, 10, hilt); tex.SetPixel(8, 10, hilt);
        tex.Apply();
        return new Sprite(tex, pixelsPerUnit: 16f) { Name = "crest" };
    }
}

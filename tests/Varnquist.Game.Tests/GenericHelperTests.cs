/*
 * Checks the extension helpers for random picks, component searches and texture copies. The random
 * test puts a scripted source into the static GameRandom.Source and reads back the ranges drawn
 * from it. The copy tests share a small source texture holding opaque, transparent and almost
 * transparent pixels, and a target filled with one old colour, so that each pixel of the result
 * tells whether it was copied or kept.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class GenericHelperTests
{
    sealed class Marker : Component { }

    [Fact]
    public void RandomAt_gives_the_default_for_nothing_and_draws_an_index_below_the_count()
    {
        using var host = new HeadlessHost();
        // With high set, the source answers with the top of each range: a draw from (0, 4) gives
        // index 3, hence the 40 below.
        var r = new ScriptedRandom(high: true);
        GameRandom.Source = r;

        Assert.Equal(0, Array.Empty<int>().RandomAt());
        Assert.Null(Array.Empty<string>().RandomAt());
        // Neither empty sequence may use up a draw, or the later draws of a scripted sequence
        // would shift.
        Assert.Empty(r.IntDraws);
        Assert.Equal("only", new[] { "only" }.RandomAt());
        Assert.Equal(40, new[] { 10, 20, 30, 40 }.RandomAt());
        Assert.Equal(30, Enumerable.Range(1, 40).Where(n => n % 10 == 0).Take(3).RandomAt());
        // The upper bound is the count itself and is exclusive. The last range is (0, 3) because
        // the filtered query, which is no array, yields 10, 20 and 30.
        Assert.Equal(new[] { (0, 1), (0, 4), (0, 3) }, r.IntDraws);
    }

    [Fact]
    public void Components_in_children_without_self_skip_the_own_object_and_inactive_ones_unless_asked()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Button");
        var own = root.AddComponent<Marker>();
        var child = new SceneObject("Label");
        child.SetParent(root);
        var inChild = child.AddComponent<Marker>();
        // Inactive and one level deeper than the label, so it tests both the search through
        // grandchildren and the flag for inactive objects.
        var hidden = new SceneObject("Hidden", active: false);
        hidden.SetParent(child);
        var inHidden = hidden.AddComponent<Marker>();

        Assert.Equal(new[] { inChild }, own.GetComponentsInChildrenWithoutSelf<Marker>(false));
        Assert.Equal(new[] { inChild, inHidden }, own.GetComponentsInChildrenWithoutSelf<Marker>(true));
        Assert.Equal(new[] { inHidden }, inChild.GetComponentsInChildrenWithoutSelf<Marker>(true));
    }

    /// <summary>
    /// Clear keeps a green value under its zero alpha, so a copied transparent pixel differs from a
    /// kept Old one. Faint has alpha 1, the smallest value above the limit of 0.
    /// </summary>
    static readonly Color Red = new(255, 0, 0, 255), Clear = new(0, 255, 0, 0), Faint = new(0, 0, 255, 1), Old = new(9, 9, 9, 255);

    // A 2 x 2 source: opaque red, fully transparent green, almost transparent blue, and a second red.
    static Texture Source()
    {
        var t = new Texture(2, 2);
        t.SetPixel(0, 0, Red);
        t.SetPixel(1, 0, Clear);
        t.SetPixel(0, 1, Faint);
        t.SetPixel(1, 1, Red);
        return t;
    }

    static Texture Target()
    {
        var t = new Texture(2, 2);
        t.Fill(Old);
        return t;
    }

    static Color[] Pixels(Texture t) => (Color[])t.Pixels.Clone();

    [Fact]
    public void combineTexture_copies_every_pixel_with_alpha_above_0_and_keeps_the_rest()
    {
        var target = Target();
        int version = target.Version;

        target.combineTexture(Source());

        // The pixels run row by row: (0, 0), (1, 0), (0, 1), (1, 1). Only (1, 0) is fully
        // transparent in the source, so only there does Old stay.
        Assert.Equal(new[] { Red, Old, Faint, Red }, Pixels(target));
        // The copy changes pixels yet is expected to leave the version number as it was.
        Assert.Equal(version, target.Version);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void combineSprite_reads_the_whole_texture_from_its_corner_and_copies_transparent_pixels_only_when_allowed(bool alphaAllowFlg)
    {
        var source = Source();
        // The sprite's own rectangle is the lower right pixel only; the copy ignores it.
        var sprite = new Sprite(source, new Rectangle(1, 1, 1, 1));
        var target = Target();

        target.combineSprite(sprite, alphaAllowFlg);

        // When transparent pixels are allowed the target equals the source, Clear included;
        // otherwise Old survives at (1, 0).
        Assert.Equal(alphaAllowFlg ? Pixels(source) : new[] { Red, Old, Faint, Red }, Pixels(target));
    }

    [Fact]
    public void Copies_into_a_four_bit_texture_are_quantised()
    {
        var target = new Texture(1, 1, TextureFormat.Argb4444);
        var source = new Texture(1, 1);
        source.SetPixel(0, 0, new Color(100, 200, 3, 255));

        target.combineTexture(source);

        // Four bits give 16 levels, 17 apart: 100 becomes 6 * 17 = 102, 200 becomes 12 * 17 = 204,
        // 3 falls to 0 and 255 stays 15 * 17.
        Assert.Equal(new Color(102, 204, 0, 255), target.GetPixel(0, 0));
    }
}

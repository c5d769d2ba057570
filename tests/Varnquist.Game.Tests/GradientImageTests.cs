/*
 * Checks the effect that colours an image along one axis and cuts its quads where gradient keys
 * fall, since colours are blended only between vertices. Make builds an image with the effect
 * under a canvas, and the tests read the image's Mesh and compare it with positions worked out
 * from the key times. A time of 0 is the bottom or left edge and 1 the top or right. Quads and
 * AssertCornerOrder both rely on a mesh of six entries per quad, with no shared vertices.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;
using ColorKey = Varnquist.Game.GradientImage.Gradient.ColorKey;
using AlphaKey = Varnquist.Game.GradientImage.Gradient.AlphaKey;

namespace Varnquist.Game.Tests;

public class GradientImageTests
{
    /// <summary>
    /// Full green; the framework's Color.Green has only 128 in that channel, which would spoil the
    /// blended values below.
    /// </summary>
    static readonly Color Green = new(0, 255, 0);

    /// <summary>A plain image of the given size (bottom left at minus half of it) with the effect, its triangles built.</summary>
    static (Image image, GradientImage effect) Make(Vector2 size, Axis axis, ColorKey[] colours, AlphaKey[] alphas, Action<Image>? setUp = null)
    {
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var o = new SceneObject("Bar", rect: true);
        o.SetParent(canvas, false);
        ((RectTransform)o.Transform).SizeDelta = size;
        var image = o.AddComponent<Image>();
        // Runs before the effect is added, so sprite, type and colour are already in place when
        // the effect joins the image.
        setUp?.Invoke(image);
        var effect = o.AddComponent<GradientImage>();
        effect._axis = axis;
        effect._gradient = new GradientImage.Gradient(colours, alphas);
        return (image, effect);
    }

    /// <summary>
    /// All keys are white and, in Alphas, opaque, so these helpers serve the tests where only the
    /// place of the cuts matters.
    /// </summary>
    static ColorKey[] Colours(params float[] times) => times.Select(t => new ColorKey(Color.White, t)).ToArray();

    static AlphaKey[] Alphas(params float[] times) => times.Select(t => new AlphaKey(1f, t)).ToArray();

    /// <summary>Each quad's extent along an axis: (smallest, largest) coordinate of its six entries.</summary>
    static List<(float lo, float hi)> Quads(IReadOnlyList<UiVertex> mesh, Axis axis)
    {
        var quads = new List<(float, float)>();
        for (int i = 0; i < mesh.Count; i += 6)
        {
            // The smallest and largest of the six coordinates give the extent whatever the order
            // of the corners.
            var cs = Enumerable.Range(i, 6).Select(j => axis == Axis.Horizontal ? mesh[j].Position.X : mesh[j].Position.Y).ToList();
            quads.Add((cs.Min(), cs.Max()));
        }
        return quads;
    }

    /// <summary>The corners A B C C D A of every quad: bottom left, top left, top right, bottom right.</summary>
    static void AssertCornerOrder(IReadOnlyList<UiVertex> mesh)
    {
        for (int i = 0; i < mesh.Count; i += 6)
        {
            // D is at index 4, because index 3 repeats C to start the second triangle; index 5
            // repeats A to close it.
            var (a, b, c, d) = (mesh[i].Position, mesh[i + 1].Position, mesh[i + 2].Position, mesh[i + 4].Position);
            Assert.Equal((mesh[i + 3].Position, mesh[i + 5].Position), (c, a));
            // The strict comparisons also reject quads without width or height, so a cut on an
            // edge that left an empty sliver would fail here.
            Assert.True(a.X == b.X && a.Y < b.Y && b.Y == c.Y && b.X < c.X && c.X == d.X && d.Y == a.Y, $"quad at {i} is not A B C C D A");
        }
    }

    [Fact]
    public void A_colour_key_cuts_the_quad_and_an_alpha_key_then_cuts_only_the_appended_part()
    {
        using var host = new HeadlessHost();
        var (image, _) = Make(new Vector2(100, 200), Axis.Vertical,
            [new(Color.Red, 0f), new(Green, 0.25f), new(Color.Blue, 1f)],
            [new(1f, 0f), new(0f, 0.5f)],
            img => img.Color = Color.Yellow);

        var mesh = image.Mesh;

        Assert.Equal(18, mesh.Count);
        // The height runs from -100 to 100. The colour key at 0.25 cuts at -50 first; the alpha
        // key at 0.5 then cuts the upper part at 0, leaving the lower quad whole.
        Assert.Equal([(-100f, -50f), (-50f, 0f), (0f, 100f)], Quads(mesh, Axis.Vertical));
        AssertCornerOrder(mesh);
        // The graphic's own colour is not mixed in; halves round to even (127.5 -> 128).
        var byHeight = mesh.GroupBy(v => v.Position.Y).ToDictionary(g => g.Key, g => g.Select(v => v.Color).Distinct().Single());
        // Single in the grouping above already demands one colour per height, so neighbouring
        // quads must agree where they meet.
        Assert.Equal(new Color(255, 0, 0, 255), byHeight[-100f]);
        // Time 0.25 is halfway between the alpha keys at 0 and 0.5, hence half alpha on the pure
        // green of the colour key.
        Assert.Equal(new Color(0, 255, 0, 128), byHeight[-50f]);
        // Time 0.5 lies a third of the way from green at 0.25 to blue at 1: 255 * 2/3 = 170 green
        // and 255 / 3 = 85 blue.
        Assert.Equal(new Color(0, 170, 85, 0), byHeight[0f]);
        // Past the last alpha key at 0.5 its value of 0 holds on to the end.
        Assert.Equal(new Color(0, 0, 255, 0), byHeight[100f]);
    }

    /// <summary>
    /// In order: keys on the edges cut nothing; a colour and an alpha key at the same time cut
    /// once; keys outside 0 to 1 are passed over, leaving only 0.3; and 0.2, 0.4, 0.6 and 0.8 make
    /// four cuts, so five quads of six entries, with 0.4 counted once and the alpha keys given out
    /// of order.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 1f }, new[] { 0f, 1f }, 6)]
    [InlineData(new[] { 0f, 0.5f, 1f }, new[] { 0.5f }, 12)]
    [InlineData(new[] { -0.5f, 1.5f }, new[] { 0.3f }, 12)]
    [InlineData(new[] { 0.2f, 0.4f, 0.6f }, new[] { 0.8f, 0.4f }, 30)]
    public void Only_keys_strictly_inside_a_quad_cut_it(float[] colourKeys, float[] alphaKeys, int vertices)
    {
        using var host = new HeadlessHost();
        var (image, _) = Make(new Vector2(100, 200), Axis.Vertical, Colours(colourKeys), Alphas(alphaKeys));

        Assert.Equal(vertices, image.Mesh.Count);
        AssertCornerOrder(image.Mesh);
    }

    [Fact]
    public void A_horizontal_cut_maps_the_texture_as_it_was_and_follows_x()
    {
        using var host = new HeadlessHost();
        var (image, _) = Make(new Vector2(400, 50), Axis.Horizontal,
            [new(Color.Black, 0f), new(Color.White, 0.25f), new(Color.White, 1f)], Alphas(0f));

        var mesh = image.Mesh;

        Assert.Equal(12, mesh.Count);
        Assert.Equal([(-200f, -100f), (-100f, 200f)], Quads(mesh, Axis.Horizontal));
        AssertCornerOrder(mesh);
        // The texture coordinate must stay proportional to x over the full width of 400: the cut
        // at x -100 gets 0.25, so the picture does not shift or stretch.
        foreach (var v in mesh) Assert.Equal((v.Position.X + 200f) / 400f, v.Uv0.X, 5);
        foreach (var v in mesh) Assert.Equal(v.Position.Y > 0 ? 1f : 0f, v.Uv0.Y);
        // The last two keys are both white, so everything from the cut rightwards has one colour
        // and the blend from black ends there.
        Assert.All(mesh.Where(v => v.Position.X >= -100f), v => Assert.Equal(Color.White, v.Color));
        Assert.All(mesh.Where(v => v.Position.X == -200f), v => Assert.Equal(Color.Black, v.Color));
    }

    [Fact]
    public void A_flat_graphic_is_not_cut_and_takes_the_colour_at_time_zero()
    {
        using var host = new HeadlessHost();
        // With no height there is no span to place the keys in, so the middle key cuts nothing and
        // every vertex takes the red of time 0.
        var (image, _) = Make(new Vector2(100, 0), Axis.Vertical,
            [new(Color.Red, 0f), new(Color.Blue, 0.5f), new(Green, 1f)], Alphas(0f, 0.5f));

        Assert.Equal(6, image.Mesh.Count);
        Assert.All(image.Mesh, v => Assert.Equal(Color.Red, v.Color));
    }

    [Fact]
    public void A_sliced_image_is_cut_only_in_the_quads_that_straddle_a_key()
    {
        using var host = new HeadlessHost();
        var sprite = new Sprite(new Texture(30, 30));
        var (image, _) = Make(new Vector2(300, 300), Axis.Vertical, Colours(0f, 0.5f, 1f), Alphas(0.02f), img =>
        {
            img.Sprite = sprite;
            img.Type = ImageType.Sliced;
            // Borders of 10 on each side split the 300 units into strips of 10, 280 and 10, which
            // gives the nine quads.
            img.SliceBorder = new Vector4(10, 10, 10, 10);
        });

        var quads = Quads(image.Mesh, Axis.Vertical);

        // Nine quads in rows -150..-140, -140..140, 140..150: the key 0.5 (y 0) cuts the middle row, 0.02 (y -144) the bottom row.
        Assert.Equal(15, quads.Count);
        // Each cut row has three quads across, so each of the two keys adds three: 9 + 3 + 3 = 15.
        // The top row holds no key and stays whole.
        Assert.Equal(3, quads.Count(q => q == (-140f, 0f)));
        Assert.Equal(3, quads.Count(q => q == (0f, 140f)));
        Assert.Equal(3, quads.Count(q => q == (-150f, -144f)));
        Assert.Equal(3, quads.Count(q => q == (-144f, -140f)));
        Assert.Equal(3, quads.Count(q => q == (140f, 150f)));
        AssertCornerOrder(image.Mesh);
    }

    [Fact]
    public void Changing_the_gradient_rebuilds_the_triangles()
    {
        using var host = new HeadlessHost();
        var (image, effect) = Make(new Vector2(100, 100), Axis.Vertical, Colours(0f, 1f), Alphas(0f));
        // Reading the mesh here makes sure triangles exist for the old gradient before it is
        // replaced.
        Assert.Equal(6, image.Mesh.Count);

        effect._gradient = new GradientImage.Gradient(Colours(0f, 0.5f, 1f), Alphas(0f));

        // The new key at 0.5 splits the one quad in two, so a mesh kept from the first reading
        // would still have 6 entries.
        Assert.Equal(12, image.Mesh.Count);
    }
}

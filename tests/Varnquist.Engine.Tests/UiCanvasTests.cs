/*
 * Checks UI layout, image meshes and hit testing on a canvas of 1080 x 1800 units in a headless
 * window. UiFixture builds the canvas, rectangles and buttons; a test then sets anchors, image
 * properties or the window, and reads the result back from the RectTransform, from Image.Mesh or
 * from the draw list. Canvas units count y upwards and window pixels downwards, with ScaleFactor
 * between the two. After a change of window the tests run a frame before they look at the canvas
 * again.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class UiCanvasTests
{
    [Fact]
    public void The_canvas_scales_the_reference_resolution_to_the_window_and_follows_a_resize()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        // A window of 540 x 900 gives 540 / 1080 = 0.5. The size is in canvas units, so a resize
        // changes the factor and not the size.
        Assert.Equal(0.5f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1080, 1800), canvas.RectTransform.Size);

        Screen.Width = 1080;
        Screen.Height = 1800;
        host.RunFrames(1);
        Assert.Equal(1f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1080, 1800), canvas.RectTransform.Size);
    }

    /// <summary>
    /// The band is the largest 3:5 area, centred: 900 x 3/5 = 540 wide leaves (1600 - 540) / 2 =
    /// 530 on the left; 540 x 5/3 = 900 high leaves (1200 - 900) / 2 = 150 above.
    /// </summary>
    [Theory]
    // window width, height; the 3:5 band x, y (540 x 900 in both)
    [InlineData(1600, 900, 530, 0)]
    [InlineData(540, 1200, 0, 150)]
    public void A_canvas_fits_the_game_band_draws_clipped_to_it_and_takes_clicks_only_there(int sw, int sh, int bx, int by)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        Screen.Width = sw;
        Screen.Height = sh;
        var band = new Rectangle(bx, by, 540, 900);
        Screen.SetGameArea(band);
        var log = new List<string>();
        // A backdrop far larger than the canvas, and a button in the canvas' top-right corner.
        var backdrop = UiFixture.Rect("Backdrop", canvas.SceneObject, new Vector2(8000, 8000));
        backdrop.Owner.AddComponent<Image>();
        var (corner, _) = UiFixture.Button("Corner", canvas.SceneObject, new Vector2(200, 100), new Vector2(-20, -20), log);
        // Anchors and pivot all at the top right make the (-20, -20) above an inset from that
        // corner.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        host.RunFrames(1);

        Assert.Equal(0.5f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1080, 1800), canvas.RectTransform.Size);
        Assert.Equal(band, UiDrawList.ScreenBounds(canvas.RectTransform, canvas.RectTransform.Rect));
        var drawn = new List<UiDrawItem>();
        UiDrawList.Collect(drawn);
        Assert.All(drawn, d => Assert.Equal(band, d.Clip));
        // The inset of 20 units is 10 pixels and 200 x 100 units are 100 x 50 pixels, so the left
        // edge lies 110 pixels in from the band's right.
        var button = UiDrawList.ScreenBounds(corner, corner.Rect);
        Assert.Equal(new Rectangle(band.Right - 110, band.Top + 10, 100, 50), button);

        host.ClickAt(button.Center.ToVector2());
        Assert.Equal(["Corner"], log);
        // The bars show no UI, so the backdrop that reaches under them catches nothing there.
        var bar = bx > 0 ? new Vector2(band.Right + 10, band.Top + 35) : new Vector2(band.Right - 60, band.Top - 10);
        // The point lies 10 pixels outside the band, to its right in the wide window and above it
        // in the tall one. The check after it shows that the same backdrop does catch a point
        // inside.
        Assert.Null(EventSystem.Raycast(bar));
        Assert.Same(backdrop.Owner, EventSystem.Raycast(band.Center.ToVector2()));
    }

    [Fact]
    public void Without_a_band_the_game_area_is_the_whole_window_and_a_band_left_from_a_larger_window_is_cut_to_it()
    {
        using var host = new HeadlessHost();
        Screen.Width = 540;
        Screen.Height = 900;
        Assert.Equal(new Rectangle(0, 0, 540, 900), Screen.GameArea);
        // The area is the overlap with the window: x from 400 to 540 is 140 wide, and the height
        // of 1000 is cut to 900.
        Screen.SetGameArea(new Rectangle(400, 0, 600, 1000));
        Assert.Equal(new Rectangle(400, 0, 140, 900), Screen.GameArea);
        // This one starts to the right of the window, so there is no overlap and the whole window
        // is used.
        Screen.SetGameArea(new Rectangle(600, 0, 100, 100));
        Assert.Equal(new Rectangle(0, 0, 540, 900), Screen.GameArea);
    }

    [Fact]
    public void Screen_points_convert_to_local_points_through_anchors_pivot_and_scale()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        // Anchored at the canvas' top-left corner, pivot at its own top left, 200 units right and 100 down.
        var rt = UiFixture.Rect("Panel", canvas.SceneObject, new Vector2(400, 300));
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(200, -100);

        // Its top-left corner is at 100, 50 in window pixels (half scale).
        Assert.Equal(new Vector2(100, 50), rt.LocalToScreenPoint(Vector2.Zero));
        // From the corner at (100, 50) the point is 10 pixels right and 20 down; at half scale
        // that is 20 and 40 units, with y negative below the pivot.
        Assert.Equal(new Vector2(20, -40), rt.ScreenToLocalPoint(new Vector2(110, 70)));
        Assert.True(rt.ContainsScreenPoint(new Vector2(110, 70)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(90, 70)));

        // Doubling the local scale leaves the pivot corner in place and halves the local
        // distances.
        rt.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(new Vector2(10, -20), rt.ScreenToLocalPoint(new Vector2(110, 70)));
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_and_a_reparent_keeps_the_local_layout()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var parent = UiFixture.Rect("Parent", canvas.SceneObject, new Vector2(400, 200));
        var child = UiFixture.Rect("Child", parent.Owner, Vector2.Zero);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        // With the anchors on the parent's corners the offsets act as margins: 400 - 10 - 10 = 380
        // wide and 200 - 20 - 20 = 160 high.
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-10, -20);
        Assert.Equal(new Vector2(380, 160), child.Size);

        parent.SizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(580, 260), child.Size);

        var other = UiFixture.Rect("Other", canvas.SceneObject, new Vector2(100, 100), new Vector2(300, 300));
        // With worldPositionStays false the margins are kept and not the place on screen, so the
        // child shrinks to 100 - 20 by 100 - 40.
        child.Owner.SetParent(other.Owner, worldPositionStays: false);
        Assert.Equal(new Vector2(80, 60), child.Size);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
    }

    [Fact]
    public void An_image_emits_its_quads_as_A_B_C_C_D_A_and_a_mesh_effect_reshapes_them()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect("Image", canvas.SceneObject, new Vector2(100, 50));
        var image = rt.Owner.AddComponent<Image>();
        var mesh = image.Mesh;
        Assert.Equal(6, mesh.Count);
        // A is the bottom left, B the top left, C the top right and D the bottom right. Mesh
        // effects get this same flat list of triangles, so an effect that picks vertices by index
        // depends on the order.
        var corners = mesh.Select(v => new Vector2(v.Position.X, v.Position.Y)).ToArray();
        Assert.Equal(new[] { new Vector2(-50, -25), new(-50, 25), new(50, 25), new(50, 25), new(50, -25), new(-50, -25) }, corners);
        Assert.Equal(new Vector2(0, 0), new Vector2(mesh[0].Uv0.X, mesh[0].Uv0.Y));
        Assert.Equal(new Vector2(1, 1), new Vector2(mesh[2].Uv0.X, mesh[2].Uv0.Y));

        var effect = rt.Owner.AddComponent<HalvingRedEffect>();
        Assert.Equal(3, image.Mesh.Count);
        Assert.All(image.Mesh, v => Assert.Equal(Color.Red, v.Color));
        // Six vertices come back, so the effect's cut does not outlast the effect.
        effect.Enabled = false;
        Assert.Equal(6, image.Mesh.Count);
    }

    [Fact]
    public void A_sliced_image_makes_nine_quads_with_fixed_borders()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var tex = new Texture(12, 12);
        var rt = UiFixture.Rect("Frame", canvas.SceneObject, new Vector2(100, 60));
        var image = rt.Owner.AddComponent<Image>();
        image.Sprite = new Sprite(tex);
        image.Type = ImageType.Sliced;
        // Borders of 4 pixels cut the 12 x 12 texture into 3 x 3 parts, and 9 quads of 6 vertices
        // make 54. The outer columns stay 4 units wide, hence the cuts at -46 and 46, and the
        // middle takes the rest.
        image.SliceBorder = new Vector4(4, 4, 4, 4);
        var mesh = image.Mesh;
        Assert.Equal(54, mesh.Count);
        var xs = mesh.Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal(new[] { -50f, -46f, 46f, 50f }, xs);
        var us = mesh.Select(v => v.Uv0.X).Distinct().Order().ToArray();
        Assert.Equal(new[] { 0f, 1f / 3f, 2f / 3f, 1f }, us, new FloatNear());
    }

    /// <summary>
    /// A quarter of 100 units is 25: origin 0 fills from the left edge at -50, origin 1 from the
    /// right edge at 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f, -50f, -25f)]
    [InlineData(1, 0.25f, 25f, 50f)]
    public void A_filled_image_shows_its_fill_amount_from_its_origin(int origin, float amount, float left, float right)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect("Bar", canvas.SceneObject, new Vector2(100, 10));
        var image = rt.Owner.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        Assert.Equal(left, image.Mesh.Min(v => v.Position.X));
        Assert.Equal(right, image.Mesh.Max(v => v.Position.X));
    }

    [Theory]
    [InlineData(200, 100, 100, 100)]
    [InlineData(100, 300, 100, 100)]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle_centred(float w, float h, float expectW, float expectH)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect("Icon", canvas.SceneObject, new Vector2(w, h));
        var image = rt.Owner.AddComponent<Image>();
        image.Sprite = new Sprite(new Texture(8, 8));
        image.PreserveAspect = true;
        var xs = image.Mesh.Select(v => v.Position.X).ToArray();
        var ys = image.Mesh.Select(v => v.Position.Y).ToArray();
        Assert.Equal(expectW, xs.Max() - xs.Min());
        Assert.Equal(expectH, ys.Max() - ys.Min());
        Assert.Equal(0f, xs.Max() + xs.Min());
        Assert.Equal(0f, ys.Max() + ys.Min());
    }

    /// <summary>A 16 x 16 texture with one opaque block, as an item picture drawn where it sits on the body.</summary>
    static Sprite Block(int x, int y, int w, int h)
    {
        // Pixels not set here stay clear, and framing goes by the opaque ones. Row 0 is the top of
        // the texture.
        var tex = new Texture(16, 16);
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                tex.SetPixel(i, j, Color.White);
        return new Sprite(tex);
    }

    [Theory]
    // On the 540 x 900 window a canvas unit is half a window pixel: a 100-unit box is 50 pixels.
    [InlineData(100f, 4, 12, 2, 16f, 48f, 96f)]   // 4 x 12 pixels fit 4 times: 16 x 48 window pixels
    [InlineData(100f, 10, 5, 10, 50f, 25f, 50f)]  // a wide pair of boots, 10 x 5, 5 times
    [InlineData(12f, 10, 5, 10, 6f, 3f, 6f)]     // not even once: fitted as a whole, pixels smaller than the window's
    public void A_framed_image_centres_its_opaque_pixels_scaled_by_a_whole_number_of_window_pixels(
        float box, int w, int h, int y, float expectPixelsW, float expectPixelsH, float expectUnitsH)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect("Icon", canvas.SceneObject, new Vector2(box, box), new Vector2(30, -20));
        var image = rt.Owner.AddComponent<Image>();
        // The block sits off the texture's middle, at its bottom right.
        image.Sprite = Block(16 - w, y, w, h);
        image.Framed = true;

        var xs = image.Mesh.Select(v => v.Position.X).ToArray();
        var ys = image.Mesh.Select(v => v.Position.Y).ToArray();
        Assert.Equal(6, image.Mesh.Count);
        // Positions are in canvas units, and the factor of 0.5 turns them into window pixels: 32
        // units become 16.
        Assert.Equal(expectPixelsW, (xs.Max() - xs.Min()) * canvas.ScaleFactor, 3);
        Assert.Equal(expectPixelsH, (ys.Max() - ys.Min()) * canvas.ScaleFactor, 3);
        Assert.Equal(expectUnitsH, ys.Max() - ys.Min(), 3);
        Assert.Equal(0f, xs.Max() + xs.Min(), 3);
        Assert.Equal(0f, ys.Max() + ys.Min(), 3);
        // Only the block is drawn: its texels, v counted from the texture's bottom.
        Assert.Equal((16 - w) / 16f, image.Mesh.Min(v => v.Uv0.X), 4);
        Assert.Equal(1f, image.Mesh.Max(v => v.Uv0.X), 4);
        Assert.Equal(1f - (y + h) / 16f, image.Mesh.Min(v => v.Uv0.Y), 4);
        Assert.Equal(1f - y / 16f, image.Mesh.Max(v => v.Uv0.Y), 4);
    }

    [Fact]
    public void A_framed_image_is_sized_again_when_the_window_grows_and_draws_nothing_for_a_clear_sprite()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect("Icon", canvas.SceneObject, new Vector2(100, 100));
        var image = rt.Owner.AddComponent<Image>();
        image.Sprite = Block(0, 0, 12, 12);
        image.Framed = true;
        Assert.Equal(48f, (image.Mesh.Max(v => v.Position.X) - image.Mesh.Min(v => v.Position.X)) * canvas.ScaleFactor, 3);

        // Twice the window: a canvas unit is a window pixel, so the box is 100 pixels and the block fits 8 times.
        Screen.Width = 1080;
        Screen.Height = 1800;
        host.RunFrames(1);
        Assert.Equal(1f, canvas.ScaleFactor, 3);
        Assert.Equal(96f, image.Mesh.Max(v => v.Position.X) - image.Mesh.Min(v => v.Position.X), 3);

        // A new texture is clear throughout, so there is no opaque part to frame.
        image.Sprite = new Sprite(new Texture(16, 16));
        Assert.Empty(image.Mesh);
    }

    /// <summary>
    /// Keeps the first triangle of the stream and paints it red, so a test can tell from the count
    /// and the colour that the effect ran.
    /// </summary>
    sealed class HalvingRedEffect : MeshEffect
    {
        public override void ModifyMesh(List<UiVertex> triangleStream)
        {
            // Needs at least 3 vertices, as RemoveRange throws on a negative count; a plain image
            // brings 6.
            triangleStream.RemoveRange(3, triangleStream.Count - 3);
            for (int i = 0; i < triangleStream.Count; i++)
            {
                var v = triangleStream[i];
                v.Color = Color.Red;
                triangleStream[i] = v;
            }
        }
    }

    sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant ensures that for any
        /// pair.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}

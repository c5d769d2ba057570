namespace Varnquist.Desktop.Tests;

public sealed class EffectsRenderTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    // The window is 540 x 900 and shows 10 units of height: 90 pixels a unit, x = 0 at pixel 270.
    const int Unit = 90, MidX = 270, MidY = 450;

    static (byte r, byte g, byte b) At(Screenshot img, float x, float y) =>
        img.Pixel(MidX + (int)(x * Unit), MidY - (int)(y * Unit));

    [Fact]
    public void Flash_tint_dissolve_glow_and_line_are_drawn_where_expected()
    {
        var img = Screenshot.OfScene(display, "effects", 5);

        Assert.Equal((255, 255, 255), At(img, -2f, 0f));
        Assert.Equal((255, 100, 100), At(img, 0f, 0f));
        Assert.Equal((0, 0, 80), At(img, 0f, -1.3f));

        // Half dissolved: about half of the square is still grey, most of the rest shows the ground (every other pixel).
        int grey = 0, ground = 0, total = 0;
        for (int y = MidY - Unit + 4; y < MidY + Unit - 4; y += 2)
        for (int x = MidX + Unit + 4; x < MidX + 3 * Unit - 4; x += 2)
        {
            total++;
            var p = img.Pixel(x, y);
            if (p == (100, 100, 100)) grey++;
            else if (p == (0, 0, 80)) ground++;
        }
        Assert.InRange(grey, total / 5, total * 4 / 5);
        Assert.InRange(ground, total / 10, total * 4 / 5);

        // The glow lights the square and spills round its edge.
        var glowCentre = At(img, 0f, 2.5f);
        Assert.True(glowCentre.g > 150 && glowCentre.r < 150, $"glow centre {glowCentre}");
        var halo = At(img, 1.15f, 2.5f);
        Assert.True(halo.g > 20 && halo.b > 90, $"no halo: {halo}");

        Assert.Equal((0, 255, 0), At(img, 0f, -3f));
        Assert.Equal((0, 0, 80), At(img, 0f, -3.5f));
    }

    [Fact]
    public void A_flipped_sprite_mirrors_about_its_pivot_and_after_images_stay_where_their_target_passed()
    {
        var img = Screenshot.OfScene(display, "sprite-quads", 30);

        // Pivoted at its bottom-left corner (0, -3) and flipped: the square lies left of the pivot, its halves swapped.
        Assert.Equal((255, 255, 0), At(img, -0.75f, -2.5f));
        Assert.Equal((0, 255, 0), At(img, -0.25f, -2.5f));
        Assert.Equal((0, 0, 0), At(img, 0.25f, -2.5f));
        Assert.Equal((0, 0, 0), At(img, -0.5f, -1.8f));

        // The walker left ghosts along its way to x = 1, and none before its start at -2.
        foreach (var x in new[] { -0.8f, 0.3f })
        {
            var (r, g, b) = At(img, x, 2.5f);
            Assert.True(r < 20 && g > 230 && b > 230, $"no ghost at x = {x}: {(r, g, b)}");
        }
        Assert.Equal((0, 0, 0), At(img, -2.2f, 2.5f));
    }

    [Fact]
    public void A_zoomed_camera_in_a_viewport_with_bars_shows_particles_a_text_and_a_trail()
    {
        var img = Screenshot.OfScene(display, "camera-fx", 30);

        // Bars fill the outer quarters; the viewport (135 to 405) shows 10 / 2 = 5 units of height: 180 pixels a unit.
        Assert.Equal((255, 0, 255), img.Pixel(60, 450));
        Assert.Equal((255, 0, 255), img.Pixel(480, 450));
        Assert.Equal((0, 40, 0), img.Pixel(150, 450));
        Assert.Equal((255, 255, 255), img.Pixel(270 + 80, 450));
        Assert.Equal((0, 40, 0), img.Pixel(270 + 100, 450));

        Assert.True(img.CountNear(0, 0, img.Width, 900, (255, 255, 0)) > 500, "no particles");
        Assert.True(img.CountNear(0, 0, img.Width, 450 - 180, (255, 0, 0)) > 100, "no damage text");
        Assert.Equal((0, 255, 255), img.Pixel(270, 450 + (int)(0.8f * 180)));
    }
}

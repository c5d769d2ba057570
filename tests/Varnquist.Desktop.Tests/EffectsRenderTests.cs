using StbImageSharp;

namespace Varnquist.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class EffectsRenderTests(XvfbDisplay display)
{
    // The window is 540 x 900 and shows 10 units of height: 90 pixels a unit, x = 0 at pixel 270.
    const int Unit = 90, MidX = 270, MidY = 450;

    static (byte r, byte g, byte b) At(ImageResult img, float x, float y) =>
        Programs.Pixel(img, MidX + (int)(x * Unit), MidY - (int)(y * Unit));

    [Fact]
    public void Flash_tint_dissolve_glow_and_line_are_drawn_where_expected()
    {
        var png = Path.Combine(Path.GetTempPath(), $"varnquist-effects-{Environment.ProcessId}.png");
        var run = Programs.Run(Programs.RenderCheck, display, ["effects", "5", png]);
        Assert.True(run.ExitCode == 0, run.Output);
        var img = Programs.ReadPng(png);

        Assert.Equal((255, 255, 255), At(img, -2f, 0f));
        Assert.Equal((255, 100, 100), At(img, 0f, 0f));
        Assert.Equal((0, 0, 80), At(img, 0f, -1.3f));

        // Half dissolved: about half of the square is still grey, most of the rest shows the ground.
        int grey = 0, ground = 0, total = 0;
        for (int y = MidY - Unit + 4; y < MidY + Unit - 4; y += 2)
        for (int x = MidX + Unit + 4; x < MidX + 3 * Unit - 4; x += 2)
        {
            total++;
            var p = Programs.Pixel(img, x, y);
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
}

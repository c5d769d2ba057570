namespace Varnquist.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class UiRenderTests(XvfbDisplay display)
{
    [Fact]
    public void English_and_Japanese_text_images_and_a_clipped_list_are_drawn_where_laid_out()
    {
        var png = Path.Combine(Path.GetTempPath(), $"varnquist-ui-text-{Environment.ProcessId}.png");
        var run = Programs.Run(Programs.RenderCheck, display, ["ui-text", "5", png]);
        Assert.True(run.ExitCode == 0, run.Output);
        var img = Programs.ReadPng(png);
        Assert.Equal((540, 900), (img.Width, img.Height));

        // Canvas units are half a pixel here: the English line sits 700 units above the centre, 100 pixels from the top.
        int yellow = Count(img, 0, 60, 140, (255, 214, 0));
        int yellowElsewhere = Count(img, 0, 160, 900, (255, 214, 0));
        Assert.True(yellow > 200, $"only {yellow} yellow text pixels");
        Assert.Equal(0, yellowElsewhere);

        // The Japanese line around the middle, in white, and wider than the English one is not needed: just present.
        int white = Count(img, 0, 420, 480, (255, 255, 255));
        Assert.True(white > 300, $"only {white} white text pixels");
        Assert.Equal(0, Count(img, 0, 160, 400, (255, 255, 255)));

        // The red square: 100 pixels wide, centred at (100, 750).
        Assert.Equal((255, 0, 0), Programs.Pixel(img, 100, 750));
        Assert.Equal((0, 0, 0), Programs.Pixel(img, 40, 750));

        // The blue column shows only inside its viewport (150 x 150 pixels centred at (420, 750)).
        Assert.Equal((0, 0, 255), Programs.Pixel(img, 420, 750));
        Assert.Equal((0, 0, 255), Programs.Pixel(img, 420, 680));
        Assert.Equal((0, 0, 0), Programs.Pixel(img, 420, 660));
        Assert.Equal((0, 0, 0), Programs.Pixel(img, 420, 840));
    }

    [Fact]
    public void In_a_landscape_window_the_ui_and_the_banner_stay_inside_the_games_band()
    {
        var png = Path.Combine(Path.GetTempPath(), $"varnquist-ui-band-{Environment.ProcessId}.png");
        var run = Programs.Run(Programs.RenderCheck, display, ["ui-band", "5", png]);
        Assert.True(run.ExitCode == 0, run.Output);
        var img = Programs.ReadPng(png);
        Assert.Equal((1000, 600), (img.Width, img.Height));

        // The band runs from x = 320 to 680; the backdrop reaching far past it is cut at its edges.
        Assert.Equal((255, 0, 0), Programs.Pixel(img, 322, 300));
        Assert.Equal((255, 0, 0), Programs.Pixel(img, 677, 300));
        Assert.Equal((0, 0, 0), Programs.Pixel(img, 317, 300));
        Assert.Equal((0, 0, 0), Programs.Pixel(img, 682, 300));
        Assert.Equal((0, 0, 0), Programs.Pixel(img, 5, 5));
        Assert.Equal((0, 0, 0), Programs.Pixel(img, 995, 5));

        // The canvas' top-right corner is the band's: a 100-pixel square at x 580 to 680.
        Assert.Equal((0, 255, 0), Programs.Pixel(img, 677, 3));
        Assert.Equal((0, 255, 0), Programs.Pixel(img, 583, 97));
        Assert.Equal((255, 0, 0), Programs.Pixel(img, 577, 50));

        // The banner lies along the band's bottom, not the window's.
        Assert.Equal((24, 20, 37), Programs.Pixel(img, 325, 597));
        Assert.Equal((0, 0, 0), Programs.Pixel(img, 317, 597));
        Assert.Equal((0, 0, 0), Programs.Pixel(img, 682, 597));
        // Its line shrinks to the band's width rather than running over the bars.
        Assert.True(Count(img, 320, 500, 600, (255, 255, 255), 680) > 100, "no banner text");
        Assert.Equal(0, Count(img, 0, 500, 600, (255, 255, 255), 320) + Count(img, 680, 500, 600, (255, 255, 255)));
    }

    static int Count(StbImageSharp.ImageResult img, int x0, int y0, int y1, (int r, int g, int b) c, int x1 = int.MaxValue)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < Math.Min(x1, img.Width); x++)
        {
            var (r, g, b) = Programs.Pixel(img, x, y);
            if (Math.Abs(r - c.r) + Math.Abs(g - c.g) + Math.Abs(b - c.b) < 60) n++;
        }
        return n;
    }
}

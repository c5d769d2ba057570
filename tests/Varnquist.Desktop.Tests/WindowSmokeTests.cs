namespace Varnquist.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class WindowSmokeTests(XvfbDisplay display)
{
    [Fact]
    public void Sprites_are_drawn_where_the_camera_puts_them()
    {
        var png = Path.Combine(Path.GetTempPath(), $"varnquist-sprites-{Environment.ProcessId}.png");
        var run = Programs.Run(Programs.RenderCheck, display, ["sprites", "5", png]);
        Assert.True(run.ExitCode == 0, run.Output);
        var img = Programs.ReadPng(png);
        // Ten world units tall makes a 3:5 window six wide: x = -1.5 and 1.5 land at a quarter and three quarters.
        Assert.Equal((255, 0, 0), Programs.Pixel(img, img.Width / 4, img.Height / 2));
        Assert.Equal((0, 0, 255), Programs.Pixel(img, img.Width * 3 / 4, img.Height / 2));
        Assert.Equal((0, 0, 0), Programs.Pixel(img, img.Width / 2, img.Height / 2));
    }

    [Fact]
    public void The_game_opens_its_window_and_draws_the_title_scene()
    {
        var png = Path.Combine(Path.GetTempPath(), $"varnquist-title-{Environment.ProcessId}.png");
        var run = Programs.Run(Programs.Game, display, ["--frames", "20", "--screenshot", png]);
        Assert.True(run.ExitCode == 0, run.Output);
        var img = Programs.ReadPng(png);
        Assert.Equal(540, img.Width);
        Assert.Equal(900, img.Height);

        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < img.Height; y += 3)
        for (int x = 0; x < img.Width; x += 3)
            colours.Add(Programs.Pixel(img, x, y));
        Assert.True(colours.Count > 3, "the screenshot is nearly one flat colour");

        // The English name is drawn in gold in the upper fifth, the Japanese one in white lower down.
        Assert.True(CountNear(img, 0, img.Height / 10, img.Height / 4, (255, 214, 102)) > 50, "no gold title pixels");
        Assert.True(CountNear(img, 0, img.Height * 7 / 10, img.Height * 8 / 10, (255, 255, 255)) > 50, "no white title pixels");
    }

    [Fact]
    public void A_font_setting_that_names_no_font_file_stops_the_game_with_a_clear_message()
    {
        var run = Programs.Run(Programs.Game, display, ["--frames", "2"],
            new Dictionary<string, string> { ["VARNQUIST_FONT"] = "/nonexistent/font.ttf" });
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("VARNQUIST_FONT", run.Output);
    }

    static int CountNear(StbImageSharp.ImageResult img, int x0, int y0, int y1, (int r, int g, int b) c)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < img.Width; x++)
        {
            var (r, g, b) = Programs.Pixel(img, x, y);
            if (Math.Abs(r - c.r) + Math.Abs(g - c.g) + Math.Abs(b - c.b) < 40) n++;
        }
        return n;
    }
}

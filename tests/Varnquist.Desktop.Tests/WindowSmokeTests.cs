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
    public void The_game_opens_on_the_boot_scene_fills_its_loading_bar_and_asks_a_first_player_for_consent()
    {
        var png = Path.Combine(Path.GetTempPath(), $"varnquist-boot-{Environment.ProcessId}.png");
        var run = Programs.Run(Programs.Game, display, ["--frames", "150", "--screenshot", png]);
        Assert.True(run.ExitCode == 0, run.Output);
        var img = Programs.ReadPng(png);
        Assert.Equal(540, img.Width);
        Assert.Equal(900, img.Height);

        // The consent popup's two answers in their colours, over the full bar dimmed by its backdrop.
        Assert.True(CountNear(img, img.Width / 2, img.Height * 64 / 100, img.Height * 72 / 100, (70, 150, 90)) > 500, "no agree button");
        Assert.True(CountNear(img, 0, img.Height * 64 / 100, img.Height * 72 / 100, (150, 70, 70)) > 500, "no disagree button");
        Assert.True(CountNear(img, 0, img.Height * 81 / 100, img.Height * 85 / 100, Dimmed(BarFill)) > 500, "no full loading bar");
    }

    static readonly (int r, int g, int b) BarFill = (255, 214, 102);

    // The popup's backdrop is black at 160 of 255.
    static (int r, int g, int b) Dimmed((int r, int g, int b) c) =>
        (c.r * 95 / 255, c.g * 95 / 255, c.b * 95 / 255);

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

namespace Varnquist.Desktop.Tests;

public sealed class WindowSmokeTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void Sprites_are_drawn_where_the_camera_puts_them()
    {
        var img = Screenshot.OfScene(display, "sprites", 5);
        // Ten world units tall makes a 3:5 window six wide: x = -1.5 and 1.5 land at a quarter and three quarters.
        Assert.Equal((255, 0, 0), img.Pixel(img.Width / 4, img.Height / 2));
        Assert.Equal((0, 0, 255), img.Pixel(img.Width * 3 / 4, img.Height / 2));
        Assert.Equal((0, 0, 0), img.Pixel(img.Width / 2, img.Height / 2));
    }

    [Fact]
    public void The_game_opens_on_the_boot_scene_fills_its_loading_bar_and_asks_a_first_player_for_consent()
    {
        var img = Screenshot.OfGame(display, 150);
        // The default window: 3:5 and 85 % of the test display's 1024 rows.
        Assert.Equal((522, 870), (img.Width, img.Height));

        // The consent popup's two answers on the green and grey buttons of every popup, over the full bar dimmed by its backdrop.
        Assert.True(img.CountNear(img.Width / 2, img.Height * 64 / 100, img.Width, img.Height * 72 / 100, (51, 124, 70), 40) > 500, "no agree button");
        Assert.True(img.CountNear(0, img.Height * 64 / 100, img.Width / 2, img.Height * 72 / 100, (117, 122, 136), 40) > 500, "no disagree button");
        Assert.True(img.CountNear(0, img.Height * 81 / 100, img.Width, img.Height * 85 / 100, Dimmed(BarFill), 40) > 500, "no full loading bar");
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

    [Theory]
    [InlineData("file")]
    [InlineData("file/saves")]
    public void A_save_folder_that_cannot_be_used_stops_the_game_at_start_with_a_clear_message(string relative)
    {
        using var folder = new TempFolder("varnquist-home-");
        File.WriteAllText(Path.Combine(folder.Path, "file"), "not a folder");
        var home = Path.Combine(folder.Path, relative);

        var run = Programs.Run(Programs.Game, display, ["--frames", "2"], new Dictionary<string, string> { ["VARNQUIST_HOME"] = home });

        Assert.Equal(5, run.ExitCode);
        Assert.Contains($"The save folder {home} cannot be used", run.Output);
        Assert.Contains("Set VARNQUIST_HOME", run.Output);
    }
}

namespace Varnquist.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class AdvertOverlayTests(XvfbDisplay display)
{
    static StbImageSharp.ImageResult Shot(XvfbDisplay display, string scene)
    {
        var png = Path.Combine(Path.GetTempPath(), $"varnquist-{scene}-{Environment.ProcessId}.png");
        var run = Programs.Run(Programs.RenderCheck, display, [scene, "10", png]);
        Assert.True(run.ExitCode == 0, run.Output);
        return Programs.ReadPng(png);
    }

    [Fact]
    public void The_banner_covers_a_strip_along_the_bottom_and_leaves_the_rest_of_the_screen()
    {
        var img = Shot(display, "banner");

        Assert.Equal((24, 20, 37), Programs.Pixel(img, 3, img.Height - 3));
        Assert.Equal((255, 0, 0), Programs.Pixel(img, 3, img.Height - 100));
        Assert.Equal((255, 0, 0), Programs.Pixel(img, img.Width / 2, img.Height / 2));
    }

    [Fact]
    public void The_rewarded_advert_darkens_the_whole_screen_under_its_panel_with_no_close_button_yet()
    {
        var img = Shot(display, "rewarded");

        var (r, g, b) = Programs.Pixel(img, 3, 3);
        Assert.True(r < 60 && g < 40 && b < 60, $"the corner is not darkened: {(r, g, b)}");
        Assert.Equal((62, 116, 196), Programs.Pixel(img, img.Width / 10 + 4, img.Height / 2));
        Assert.Equal((r, g, b), Programs.Pixel(img, img.Width - 40, 40));
    }

    [Fact]
    public void The_close_button_is_a_white_framed_square_in_the_top_right_corner()
    {
        var img = Shot(display, "rewarded-closable");

        // 540 x 900: the button is 60 pixels square, 20 from the top and the right edge.
        Assert.Equal((255, 255, 255), Programs.Pixel(img, img.Width - 21, 21));
        Assert.Equal((24, 20, 37), Programs.Pixel(img, img.Width - 72, 30));
        var (r, g, b) = Programs.Pixel(img, img.Width - 90, 21);
        Assert.True(r < 60 && g < 40 && b < 60, $"the screen beside the button is not darkened: {(r, g, b)}");
    }
}

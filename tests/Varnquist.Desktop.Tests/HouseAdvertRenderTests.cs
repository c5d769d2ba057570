namespace Varnquist.Desktop.Tests;

public sealed class HouseAdvertRenderTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    static readonly (byte r, byte g, byte b) Sky = (62, 116, 196), Ink = (24, 20, 37);

    [Fact]
    public void The_rewarded_advert_fills_a_landscape_window_edge_to_edge_with_its_countdown_clear_of_the_close_button()
    {
        // 1280 x 720 over a red ground: the game's band would leave bars at the sides, the advert leaves nothing.
        var img = Screenshot.OfScene(display, "rewarded-wide", 10);

        Assert.Equal(0, img.Count(0, 0, img.Width, img.Height, p => p.r > 200 && p.g < 60 && p.b < 60));
        img.AssertColour(Sky, (3, 40), (img.Width - 3, 40), (3, img.Height / 2), (img.Width - 3, img.Height / 2));

        // The countdown's strip runs the whole width a third of the way up, gold letters in its middle; the close
        // button (80 pixels square, 26 from the corner) stands far above it.
        int unit = img.Height / 12, strip = img.Height / 2 + unit * 4;
        img.AssertColour(Ink, (3, strip), (img.Width - 3, strip), (3, strip - unit / 2), (img.Width - 3, strip + unit / 2));
        int gold = img.Count(img.Width / 2 - 4 * unit, strip - unit / 2, img.Width / 2 + 4 * unit, strip + unit / 2, p => p.r > 200 && p.g > 160 && p.b < 140);
        Assert.True(gold > 100, $"{gold} gold pixels of the countdown");
        img.AssertColour((255, 255, 255), (img.Width - 27, 27), (img.Width - 105, 105));
        Assert.Equal(Sky, img.Pixel(img.Width - 27, 120));
    }
}

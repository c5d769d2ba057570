namespace Varnquist.Desktop.Tests;

public sealed class ChestRenderTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void The_premiere_banner_and_its_lit_caption_are_drawn_over_the_chest_panel_above_the_revealed_slots()
    {
        // The window is 540 x 900; about 3 s after the first chest, a premiere, was opened.
        var img = Screenshot.OfScene(display, "chest", 330);

        // The banner's red covers the panel's wood across its middle: it is drawn over the canvas.
        int banner = img.Count(60, 300, 480, 410, p => p.r > 170 && p.g < 90 && p.b < 100);
        // The caption's light letters in the banner's middle.
        int caption = img.Count(110, 320, 430, 390, p => p.r > 220 && p.g > 200 && p.b < 150);
        // The gems of the first slot, in the middle of the row under the counter.
        int gem = img.Count(240, 540, 300, 600, p => p.r > 200 && p.g < 160 && p.b > 170);

        Assert.True(banner > 8000 && caption > 1500 && gem > 300, $"banner {banner}, caption {caption}, gem {gem}");
    }
}

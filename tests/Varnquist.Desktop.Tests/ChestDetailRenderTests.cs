namespace Varnquist.Desktop.Tests;

public sealed class ChestDetailRenderTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    // The window is 540 x 900. The premiere's fireworks play from its reveal on; about 10.5 s in, a second after its
    // close button could be used, the detail of its first reward opens over the chest, its 900 x 700 panel in the
    // middle of the window, and stands 1.2 s.
    const int Frames = 665;
    static readonly (int x0, int y0, int x1, int y1) Panel = (45, 275, 495, 625);

    [Fact]
    public void The_fireworks_play_on_under_a_reward_s_detail_and_nothing_of_them_shows_over_it()
    {
        var shown = Screenshot.OfScene(display, "chest", Frames);
        var quiet = Screenshot.OfScene(display, "chest-quiet", Frames);

        // The same moment with the fireworks far out of sight: round the popup they show, under its backdrop; the
        // popup itself is the same to the pixel.
        int round = 0, over = 0;
        for (int y = 0; y < shown.Height; y++)
        for (int x = 0; x < shown.Width; x++)
        {
            if (shown.Pixel(x, y) == quiet.Pixel(x, y)) continue;
            if (x >= Panel.x0 && x < Panel.x1 && y >= Panel.y0 && y < Panel.y1) over++;
            else round++;
        }
        Assert.True(round > 500, $"only {round} pixels show fireworks round the popup");
        Assert.True(over == 0, $"{over} pixels of the detail popup show fireworks over it");
        Assert.True(shown.CountNear(Panel.x0, Panel.y0, Panel.x1, Panel.y1, (112, 79, 59), 60) > 20000, "no detail popup in the middle of the window");
    }
}

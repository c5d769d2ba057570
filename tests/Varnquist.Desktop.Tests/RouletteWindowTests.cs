namespace Varnquist.Desktop.Tests;

public sealed class RouletteWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void The_wheel_is_drawn_turned_with_its_prizes_so_the_pointer_meets_the_prize_of_its_angle()
    {
        using var home = new TempFolder("varnquist-home-");
        var img = Screenshot.OfScene(display, "roulette", 20, home: home.Path);

        Assert.Equal((540, 900), (img.Width, img.Height));
        // The wheel's centre and radius on the 540 x 900 window, and a patch of segment well inside its rim.
        const int cx = 270, cy = 414, r = 192;
        int top = cy - r * 85 / 100, bottom = cy + r * 85 / 100;
        // Turned by 45 degrees the coins' segment stands under the pointer and a gems' one opposite it; unturned it is the other way round.
        int Gold(int y) => img.Count(cx - 6, y - 6, cx + 6, y + 6, p => p.g > p.b + 30 && p.r > 150);
        int Pink(int y) => img.Count(cx - 6, y - 6, cx + 6, y + 6, p => p.b > p.g + 20 && p.r > 120);
        Assert.True(Gold(top) > 100 && Pink(top) == 0, $"under the pointer: {Gold(top)} gold, {Pink(top)} pink pixels");
        Assert.True(Pink(bottom) > 100 && Gold(bottom) == 0, $"opposite: {Pink(bottom)} pink, {Gold(bottom)} gold pixels");
        // The amounts turn with it: their dark figures stand in the ring between the hub and the prize pictures.
        int ink = 0;
        for (int y = cy - r; y < cy + r; y++)
            for (int x = cx - r; x < cx + r; x++)
            {
                double d = Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                var p = img.Pixel(x, y);
                if (d > r * 0.2 && d < r * 0.55 && Math.Abs(p.r - 52) + Math.Abs(p.g - 28) + Math.Abs(p.b - 34) < 60) ink++;
            }
        Assert.True(ink > 1000, $"only {ink} dark pixels of the prizes' amounts");
    }
}

using System.Globalization;

namespace Varnquist.Desktop.Tests;

public sealed class BattleWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void A_battle_draws_the_field_the_player_and_the_running_clock()
    {
        var img = Screenshot.OfScene(display, "battle", 240);

        // The field below the HUD is grass: green leads in most of it (sampled every 7 pixels).
        int green = 0, samples = 0;
        for (int y = img.Height * 3 / 10; y < img.Height * 9 / 10; y += 7)
        for (int x = 0; x < img.Width; x += 7)
        {
            var (r, g, b) = img.Pixel(x, y);
            samples++;
            if (g > r + 20 && g > b + 20) green++;
        }
        Assert.True(green > samples * 3 / 4, $"only {green} of {samples} field samples are grass");

        // The HUD across the top is dark, and the clock's digits are drawn light on it.
        int light = img.Count(img.Width * 4 / 10, img.Height / 10, img.Width * 6 / 10, img.Height * 14 / 100,
            p => p.r > 200 && p.g > 200 && p.b > 200);
        Assert.True(light > 20, "no clock digits in the HUD");

        // The player stands in the middle: something there is neither grass nor HUD.
        int notGrass = img.Count(img.Width * 45 / 100, img.Height * 45 / 100, img.Width * 55 / 100, img.Height * 52 / 100, p => p.r > p.g);
        Assert.True(notGrass > 50, "no player drawn at the centre");
    }

    [Theory]
    [InlineData("up", 0, 1)]
    [InlineData("down", 0, -1)]
    [InlineData("left", -1, 0)]
    [InlineData("right", 1, 0)]
    public void After_walking_30_seconds_either_way_the_field_still_fills_the_whole_band(string direction, int dx, int dy)
    {
        var img = Screenshot.OfScene(display, "battle-walk-" + direction, 310);

        // He walked: 0.45 units a second for at least 30 seconds.
        var last = img.Output.Split('\n').Last(l => l.StartsWith("walked to ", StringComparison.Ordinal)).Split(' ');
        var (x, y) = (float.Parse(last[2], CultureInfo.InvariantCulture), float.Parse(last[3], CultureInfo.InvariantCulture));
        Assert.True(x * dx + y * dy >= 13f, $"walking {direction} only reached ({x}, {y})");

        // The band: 3:5, centred, with black bars beside or above and below it.
        int bandWidth = Math.Min(img.Width, img.Height * 3 / 5), bandHeight = Math.Min(img.Height, img.Width * 5 / 3);
        int left = (img.Width - bandWidth) / 2, top = (img.Height - bandHeight) / 2;
        Assert.Equal((0, 0, 0), (img.Pixel(left / 2, img.Height / 2).r, img.Pixel(left / 2, img.Height / 2).g, img.Pixel(left / 2, img.Height / 2).b));
        // A hole in the ground shows the field's dark background or the bars; the HUD, the banner and the bar under
        // the player are dark too, but blue-leaning. The player himself, at the centre, and the row of counters and
        // the held skills' icons under the HUD, ringed and outlined in black, are left out.
        static bool Dark((byte r, byte g, byte b) p) => Math.Max(p.r, Math.Max(p.g, p.b)) < 40 && p.b <= p.g;
        int holes = img.Count(left + 1, top + 1, left + bandWidth - 1, top + bandHeight - 1, Dark)
            - img.Count(img.Width / 2 - bandWidth / 10, img.Height / 2 - bandHeight / 15, img.Width / 2 + bandWidth / 10, img.Height / 2 + bandHeight / 15, Dark)
            - img.Count(left + 1, top + bandHeight * 14 / 100, left + bandWidth - 1, top + bandHeight * 24 / 100, Dark);
        Assert.True(holes == 0, $"walking {direction}: {holes} black pixels inside the band");
    }
}

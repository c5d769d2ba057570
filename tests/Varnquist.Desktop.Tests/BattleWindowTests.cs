namespace Varnquist.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class BattleWindowTests(XvfbDisplay display)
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
}

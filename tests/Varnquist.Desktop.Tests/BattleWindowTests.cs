namespace Varnquist.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class BattleWindowTests(XvfbDisplay display)
{
    [Fact]
    public void A_battle_draws_the_field_the_player_and_the_running_clock()
    {
        var png = Path.Combine(Path.GetTempPath(), $"varnquist-battle-{Environment.ProcessId}.png");
        var run = Programs.Run(Programs.RenderCheck, display, ["battle", "240", png]);
        Assert.True(run.ExitCode == 0, run.Output);
        var img = Programs.ReadPng(png);

        // The field below the HUD is grass: green leads in most of it.
        int green = 0, samples = 0;
        for (int y = img.Height * 3 / 10; y < img.Height * 9 / 10; y += 7)
        for (int x = 0; x < img.Width; x += 7)
        {
            var (r, g, b) = Programs.Pixel(img, x, y);
            samples++;
            if (g > r + 20 && g > b + 20) green++;
        }
        Assert.True(green > samples * 3 / 4, $"only {green} of {samples} field samples are grass");

        // The HUD across the top is dark, and the clock's digits are drawn light on it.
        int light = 0;
        for (int y = img.Height / 10; y < img.Height * 14 / 100; y++)
        for (int x = img.Width * 4 / 10; x < img.Width * 6 / 10; x++)
        {
            var (r, g, b) = Programs.Pixel(img, x, y);
            if (r > 200 && g > 200 && b > 200) light++;
        }
        Assert.True(light > 20, "no clock digits in the HUD");

        // The player stands in the middle: something there is neither grass nor HUD.
        int notGrass = 0;
        for (int y = img.Height * 45 / 100; y < img.Height * 52 / 100; y++)
        for (int x = img.Width * 45 / 100; x < img.Width * 55 / 100; x++)
        {
            var (r, g, b) = Programs.Pixel(img, x, y);
            if (r > g) notGrass++;
        }
        Assert.True(notGrass > 50, "no player drawn at the centre");
    }
}

namespace Varnquist.Desktop.Tests;

public sealed class Weapons2RenderTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    // The window is 540 x 900 and shows 10 units of height: 90 pixels a unit, the player at the centre.
    const int MidX = 270, MidY = 450;

    [Fact]
    public void The_blast_chain_lightning_tornadoes_and_shadow_draw_about_the_player_and_sound_through_the_device()
    {
        using var dir = new TempFolder("varnquist-weapons2-");
        var wav = Path.Combine(dir.Path, "out.wav");
        var conf = Path.Combine(dir.Path, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\n[wave]\nfile={wav}\n");

        var img = Screenshot.OfScene(display, "weapons2", 150, new Dictionary<string, string> { ["ALSOFT_CONF"] = conf });

        // The blast runs pink to his right, a white core down its middle.
        int blast = img.Count(MidX + 60, MidY - 15, MidX + 170, MidY + 5, p => p.r > 200 && p.g < 170 && p.b > 150);
        // The chain's bolts and impacts light the enemies up to his right.
        int chain = img.Count(380, 330, 470, 400, p => p.r > 225 && p.g > 225 && p.b > 235);
        // The tornadoes' pale bands stand about him.
        int wind = img.Count(MidX - 55, MidY - 45, MidX - 18, MidY + 40, p => p.g > 165 && p.b > 150 && p.r > 130);
        // The dark shadow stands down to his left, in front of the enemy it fights.
        int shadow = img.Count(110, 560, 180, 630, p => p.r is >= 30 and <= 110 && p.b > p.g + 15 && p.b < 170);
        Assert.True(blast > 300 && chain > 300 && wind > 150 && shadow > 500, $"blast {blast}, chain {chain}, wind {wind}, shadow {shadow}");

        var (rate, channels, samples) = SoundOutputTests.ReadFloatWav(wav);
        int first = Array.FindIndex(samples, s => MathF.Abs(s) > 0.05f);
        int last = Array.FindLastIndex(samples, s => MathF.Abs(s) > 0.05f);
        Assert.True(first >= 0, "nothing was heard");
        // From the tornado and the charge to the blast and the strikes over a second later.
        Assert.True((float)(last - first) / channels / rate > 1f, $"heard for {(float)(last - first) / channels / rate:F2} s");
    }
}

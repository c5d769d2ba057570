namespace Varnquist.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class HomeWindowTests(XvfbDisplay display)
{
    [Fact]
    public void After_a_first_start_and_the_consent_the_home_shows_the_balances_the_tabs_and_play_in_either_language()
    {
        var english = HomeAfterConsent("en_US.UTF-8");
        var japanese = HomeAfterConsent("ja_JP.UTF-8");

        foreach (var img in new[] { english, japanese }) AssertHome(img);
        // The captions are drawn in the system's language: "Play" and "プレイ" light different pixels.
        Assert.NotEqual(Caption(english), Caption(japanese));
    }

    /// <summary>
    /// A first start in which the player agrees to the privacy policy, then the next start of the game with the same
    /// folders, whose boot leads to the home screen.
    /// </summary>
    Screenshot HomeAfterConsent(string lang)
    {
        using var home = new TempFolder("varnquist-home-");
        var env = new Dictionary<string, string> { ["LANG"] = lang, ["LC_ALL"] = lang };
        Screenshot.OfScene(display, "consent", 120, env, home.Path);
        return Screenshot.OfGame(display, 240, env, home.Path);
    }

    static void AssertHome(Screenshot img)
    {
        Assert.Equal((540, 900), (img.Width, img.Height));

        // The top bar: the coin and its balance, then the gem.
        Assert.True(img.Count(0, 0, 60, 70, p => p.r > 180 && p.g > 120 && p.b < 100) > 150, "no coin at the top left");
        Assert.True(img.Count(45, 10, 140, 60, p => p.r > 140 && p.g > 130 && p.b > 120) > 12, "no coin balance");
        Assert.True(img.Count(200, 0, 280, 70, p => p.r > 200 && p.b > 150 && p.g < 150) > 150, "no gem at the top");

        // Play: a wide green button with its caption above the tabs.
        Assert.True(img.Count(120, 655, 420, 725, p => p.g > p.r + 40 && p.g > p.b + 30) > 8000, "no Play button");
        Assert.True(Caption(img) > 60, "no caption on Play");

        // Three tabs along the bottom above the banner, each with its icon and label; the stage tab's lamp is lit.
        for (int tab = 0; tab < 3; tab++)
        {
            int x0 = tab * 180 + 4, x1 = tab * 180 + 176;
            Assert.True(img.CountNear(x0, 750, x1, 812, Face, 20) > 4000, $"no face on tab {tab + 1}");
            Assert.True(img.Count(x0, 750, x1, 812, p => Math.Abs(p.r - Face.r) + Math.Abs(p.g - Face.g) + Math.Abs(p.b - Face.b) > 60) > 300,
                $"no icon or label on tab {tab + 1}");
            var lamp = tab == 0 ? (255, 224, 130) : (150, 146, 170);
            Assert.True(img.CountNear(x0, 738, x1, 745, lamp, 20) > 500, $"tab {tab + 1}'s lamp is not {lamp}");
        }
    }

    static readonly (int r, int g, int b) Face = (56, 48, 82);

    static int Caption(Screenshot img) => img.Count(120, 655, 420, 725, p => p.r > 220 && p.g > 220 && p.b > 220);
}

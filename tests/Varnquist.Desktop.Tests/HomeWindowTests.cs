namespace Varnquist.Desktop.Tests;

public sealed class HomeWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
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
        // The default window is 3:5 at 85 % of the display; the places below are measured on a 540 x 900 one.
        Assert.InRange(img.Width * 5 - img.Height * 3, -5, 5);
        int X(int v) => v * img.Width / 540;
        int Y(int v) => v * img.Height / 900;
        int A(int n) => (int)((long)n * img.Width * img.Height / (540 * 900));

        // The top bar: the coin and its balance, then the gem.
        Assert.True(img.Count(0, 0, X(60), Y(70), p => p.r > 180 && p.g > 120 && p.b < 100) > A(150), "no coin at the top left");
        Assert.True(img.Count(X(45), Y(10), X(140), Y(60), p => p.r > 140 && p.g > 130 && p.b > 120) > A(12), "no coin balance");
        Assert.True(img.Count(X(200), 0, X(280), Y(70), p => p.r > 200 && p.b > 150 && p.g < 150) > A(150), "no gem at the top");

        // Play: a wide green button with its caption above the tabs.
        Assert.True(img.Count(X(120), Y(655), X(420), Y(725), p => p.g > p.r + 40 && p.g > p.b + 30) > A(8000), "no Play button");
        Assert.True(Caption(img) > A(60), "no caption on Play");

        // Three tabs along the bottom above the banner, each with its icon and label; the stage tab's lamp is lit.
        for (int tab = 0; tab < 3; tab++)
        {
            int x0 = X(tab * 180 + 4), x1 = X(tab * 180 + 176);
            Assert.True(img.CountNear(x0, Y(750), x1, Y(812), Face, 20) > A(4000), $"no face on tab {tab + 1}");
            Assert.True(img.Count(x0, Y(750), x1, Y(812), p => Math.Abs(p.r - Face.r) + Math.Abs(p.g - Face.g) + Math.Abs(p.b - Face.b) > 60) > A(300),
                $"no icon or label on tab {tab + 1}");
            var lamp = tab == 0 ? (255, 224, 130) : (172, 168, 192);
            Assert.True(img.CountNear(x0, Y(738), x1, Y(745), lamp, 20) > A(500), $"tab {tab + 1}'s lamp is not {lamp}");
        }
    }

    static int Caption(Screenshot img) =>
        img.Count(120 * img.Width / 540, 655 * img.Height / 900, 420 * img.Width / 540, 725 * img.Height / 900, p => p.r > 220 && p.g > 220 && p.b > 220);

    static readonly (int r, int g, int b) Face = (56, 48, 82);
}

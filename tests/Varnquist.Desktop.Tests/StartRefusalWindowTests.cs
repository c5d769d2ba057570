using StbImageSharp;

namespace Varnquist.Desktop.Tests;

/// <summary>A start the save folder refuses says why in the game's own window, in the player's language, and ends with its code.</summary>
public sealed class StartRefusalWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    static readonly (int r, int g, int b) TitleGold = (255, 214, 102), ButtonBlue = (62, 116, 196);

    /// <summary>The window's last frame, the code and the output of a start over the save and settings folders of <paramref name="home"/>.</summary>
    (int Code, Screenshot Shot) Refused(string home, IDictionary<string, string>? env = null)
    {
        using var folder = new TempFolder("varnquist-shot-");
        var png = Path.Combine(folder.Path, "shot.png");
        var run = Programs.Run(Programs.Game, display, ["--frames", "20", "--screenshot", png], env, home: home);
        Assert.True(File.Exists(png), run.Output);
        using var stream = File.OpenRead(png);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        return (run.ExitCode, new Screenshot(image.Width, image.Height, image.Data, run.Output));
    }

    // The title in gold near the top, the reason in white below it, the close button at the bottom.
    static void AssertSaid(Screenshot img)
    {
        int title = img.CountNear(0, 0, img.Width, img.Height / 5, TitleGold, 60);
        int reason = img.CountNear(0, img.Height / 6, img.Width, img.Height / 2, (255, 255, 255), 60);
        int button = img.CountNear(0, img.Height * 3 / 4, img.Width, img.Height, ButtonBlue, 30);
        Assert.True(title > 200 && reason > 200 && button > 2000, $"title {title}, reason {reason}, button {button} pixels");
    }

    [Fact]
    public void A_folder_at_the_commit_record_ends_with_five_and_a_second_game_on_a_folder_in_use_with_six()
    {
        using var refusing = new TempFolder("varnquist-refused-");
        Directory.CreateDirectory(Path.Combine(refusing.Path, "data", "save-set.commit"));

        var (code, img) = Refused(refusing.Path);

        Assert.True(code == 5, img.Output);
        Assert.Contains("save-set.commit", img.Output);
        AssertSaid(img);

        using var shared = new TempFolder("varnquist-shared-");
        using var first = Programs.Start(Programs.Game, display, [], home: shared.Path);
        // The font is looked for once the save folder is the game's.
        first.WaitFor("UI font");

        var (second, said) = Refused(shared.Path, new Dictionary<string, string> { ["LANG"] = "ja_JP.UTF-8" });

        Assert.True(second == 6, said.Output);
        Assert.Contains("Varnquistはこのセーブフォルダで既に起動しています", said.Output);
        AssertSaid(said);
        Assert.False(first.HasExited, first.Output);
    }
}

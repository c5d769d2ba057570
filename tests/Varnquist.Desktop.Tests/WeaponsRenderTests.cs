namespace Varnquist.Desktop.Tests;

public sealed class WeaponsRenderTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    // The window is 540 x 900 and shows 10 units of height: 90 pixels a unit, the player at the centre.
    const int MidX = 270, MidY = 450;

    [Fact]
    public void The_crystals_balls_arrows_with_trails_and_the_round_slash_draw_about_the_player()
    {
        var img = Screenshot.OfScene(display, "weapons", 50);

        // A ring of ice-blue crystals stands about him.
        int ice = img.Count(MidX - 60, MidY - 60, MidX + 60, MidY + 60, p => p.b > 200 && p.b > p.r + 40 && p.g > 150);
        // The fan of fire balls flies off to his right.
        int fire = img.Count(MidX + 20, MidY - 80, MidX + 120, MidY + 80, p => p.r > 200 && p.g is > 60 and < 190 && p.b < 90);
        // The round slash's ring lights the grass either side of him.
        int ring = img.Count(MidX - 66, MidY - 30, MidX - 50, MidY + 30, p => p.g > 175 && p.r > 120)
            + img.Count(MidX + 50, MidY - 30, MidX + 66, MidY + 30, p => p.g > 175 && p.r > 120);
        // Arrows fly up, steel heads with pale trails behind them.
        int heads = img.Count(MidX - 40, MidY - 220, MidX + 70, MidY - 70, p => p.b > 235 && p.g > 230 && p.r > 200);
        int trails = img.Count(MidX - 40, MidY - 220, MidX + 70, MidY - 70, p => p.r > 190 && p.g > 190 && p.b is > 130 and < 190);

        Assert.True(ice > 50 && fire > 300 && ring > 300 && heads > 30 && trails > 30,
            $"ice {ice}, fire {fire}, ring {ring}, arrow heads {heads}, trails {trails}");
    }
}

namespace Varnquist.Desktop.Tests;

public sealed class UiRenderTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    static readonly (int, int, int) Red = (255, 0, 0), Black = (0, 0, 0);

    [Fact]
    public void English_and_Japanese_text_images_and_a_clipped_list_are_drawn_where_laid_out()
    {
        var img = Screenshot.OfScene(display, "ui-text", 5);
        Assert.Equal((540, 900), (img.Width, img.Height));

        // Canvas units are half a pixel here: the English line sits 700 units above the centre, 100 pixels from the top.
        int yellow = img.CountNear(0, 60, img.Width, 140, (255, 214, 0));
        int yellowElsewhere = img.CountNear(0, 160, img.Width, 900, (255, 214, 0));
        Assert.True(yellow > 200, $"only {yellow} yellow text pixels");
        Assert.Equal(0, yellowElsewhere);

        // The Japanese line around the middle, in white, and wider than the English one is not needed: just present.
        int white = img.CountNear(0, 420, img.Width, 480, (255, 255, 255));
        Assert.True(white > 300, $"only {white} white text pixels");
        Assert.Equal(0, img.CountNear(0, 160, img.Width, 400, (255, 255, 255)));

        // The red square: 100 pixels wide, centred at (100, 750).
        img.AssertColour(Red, (100, 750));
        img.AssertColour(Black, (40, 750));

        // The blue column shows only inside its viewport (150 x 150 pixels centred at (420, 750)).
        img.AssertColour((0, 0, 255), (420, 750), (420, 680));
        img.AssertColour(Black, (420, 660), (420, 840));
    }

    [Fact]
    public void In_a_landscape_window_the_ui_and_the_banner_stay_inside_the_games_band()
    {
        var img = Screenshot.OfScene(display, "ui-band", 5);
        Assert.Equal((1000, 600), (img.Width, img.Height));

        // The band runs from x = 320 to 680; the backdrop reaching far past it is cut at its edges.
        img.AssertColour(Red, (322, 300), (677, 300));
        img.AssertColour(Black, (317, 300), (682, 300), (5, 5), (995, 5));

        // The canvas' top-right corner is the band's: a 100-pixel square at x 580 to 680.
        img.AssertColour((0, 255, 0), (677, 3), (583, 97));
        img.AssertColour(Red, (577, 50));

        // The banner lies along the band's bottom, not the window's.
        img.AssertColour((24, 20, 37), (325, 597));
        img.AssertColour(Black, (317, 597), (682, 597));
        // Its line shrinks to the band's width rather than running over the bars.
        Assert.True(img.CountNear(320, 500, 680, 600, (255, 255, 255)) > 100, "no banner text");
        Assert.Equal(0, img.CountNear(0, 500, 320, 600, (255, 255, 255)) + img.CountNear(680, 500, img.Width, 600, (255, 255, 255)));
    }

    [Fact]
    public void Small_pictures_share_the_atlas_without_bleeding_and_show_their_changes()
    {
        var img = Screenshot.OfScene(display, "ui-atlas", 8);

        // Half a pixel a canvas unit: the red picture covers x 120 to 270 and the blue one 270 to 420, rows 125 to 275.
        img.AssertColour(Red, (121, 200), (269, 200), (200, 126), (200, 274));
        img.AssertColour((0, 0, 255), (271, 200), (419, 200));
        // The changed picture shows its new pixels; the plain square is white.
        img.AssertColour((0, 255, 0), (270, 450), (196, 376), (344, 524));
        img.AssertColour((255, 255, 255), (270, 700));
        img.AssertColour(Black, (270, 350), (100, 450));
    }
}

/*
 * Draws the advert scenes and reads pixels of the result. Red is the screen an advert leaves
 * uncovered, which is why the rewarded test demands that none remain.
 */
namespace Varnquist.Desktop.Tests;

public sealed class AdvertOverlayTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void The_banner_covers_a_strip_along_the_bottom_and_leaves_the_rest_of_the_screen()
    {
        var img = Screenshot.OfScene(display, "banner", 10);

        Assert.Equal((24, 20, 37), img.Pixel(3, img.Height - 3));
        Assert.Equal((255, 0, 0), img.Pixel(3, img.Height - 100));
        Assert.Equal((255, 0, 0), img.Pixel(img.Width / 2, img.Height / 2));
    }

    [Fact]
    public void The_rewarded_advert_covers_the_whole_screen_with_no_close_button_yet()
    {
        var img = Screenshot.OfScene(display, "rewarded", 10);

        Assert.Equal(0, img.Count(0, 0, img.Width, img.Height, p => p.r > 200 && p.g < 60 && p.b < 60));
        Assert.Equal((62, 116, 196), img.Pixel(3, 40));
        Assert.Equal((62, 116, 196), img.Pixel(img.Width / 10 + 4, img.Height / 2));
        // Forty pixels in from both edges lies within the square the close button takes in the
        // closable scene, so blue here shows there is no button.
        Assert.Equal((62, 116, 196), img.Pixel(img.Width - 40, 40));
    }

    [Fact]
    public void The_close_button_is_a_white_framed_square_in_the_top_right_corner()
    {
        var img = Screenshot.OfScene(display, "rewarded-closable", 10);

        // 540 x 900: the button is 60 pixels square, 20 from the top and the right edge.
        Assert.Equal((255, 255, 255), img.Pixel(img.Width - 21, 21));
        // The button spans x = 460 to 520: 468 is on the dark fill inside its white frame, 450
        // below is outside it.
        Assert.Equal((24, 20, 37), img.Pixel(img.Width - 72, 30));
        Assert.Equal((62, 116, 196), img.Pixel(img.Width - 90, 21));
    }
}

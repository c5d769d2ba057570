namespace Varnquist.Desktop.Tests;

public sealed class EquipmentWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void The_equipment_screen_draws_the_preview_figure_and_its_list_of_two_hundred_items_while_scrolling()
    {
        using var home = new TempFolder("varnquist-home-");
        // The scene runs uncapped, a millisecond a frame: 300 frames see the screen opened and scrolling.
        var img = Screenshot.OfScene(display, "ui-scroll-equip", 300, home: home.Path);

        Assert.Equal((540, 900), (img.Width, img.Height));
        // The preview: a new player's figure, its skin and its black hair, left of the middle; the hair in dark
        // greys, its light apart from its shade, not one flat mass.
        int skin = img.Count(90, 195, 245, 365, p => p.r > 200 && p.g > 150 && p.b > 100 && p.r > p.b + 40);
        // Neutral greys only: the violet well behind the figure is not one.
        static bool Grey((byte r, byte g, byte b) p) => Math.Abs(p.r - p.g) < 5 && Math.Abs(p.b - p.r) < 8;
        int shade = img.Count(90, 195, 245, 365, p => Grey(p) && p.r >= 30 && p.r < 48);
        int light = img.Count(90, 195, 245, 365, p => Grey(p) && p.r >= 48 && p.r < 100);
        Assert.True(skin > 800 && shade > 800 && light > 1200, $"the preview shows {skin} skin, {shade} shaded and {light} lit hair pixels");
        // The list: grade frames and ring pictures, lit against the dark well they scroll in.
        int lit = img.Count(40, 495, 500, 650, p => p.r + p.g + p.b > 240);
        Assert.True(lit > 10000, $"only {lit} lit pixels in the list");
    }
}

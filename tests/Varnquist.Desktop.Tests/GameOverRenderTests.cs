namespace Varnquist.Desktop.Tests;

/// <summary>
/// The game over over a crowd at the battle's peak, against the same death on an empty field: the player falls at
/// frame 420 of the frozen crowd scene, the title comes 0.45 s later and the buttons at 1 s; the window is 540 x 900.
/// </summary>
public sealed class GameOverRenderTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    const int Frames = 510;
    static readonly (byte r, byte g, byte b) Red = (255, 84, 84), Rim = (20, 16, 30);

    // "GAME OVER" in a 1000 x 200 box 300 canvas units above the middle; the buttons in 900 x 420, 200 below it.
    static readonly (int x0, int y0, int x1, int y1) Label = (20, 250, 520, 350), Buttons = (45, 445, 495, 655);

    [Fact]
    public void Over_a_crowd_the_game_over_label_is_drawn_whole_and_the_field_behind_it_and_its_buttons_is_dimmed()
    {
        var crowd = Screenshot.OfScene(display, "crowd-death", Frames);
        var empty = Screenshot.OfScene(display, "empty-death", Frames);

        // The label's letters and their ring are opaque: every pixel of theirs is the same whatever stands behind
        // (but for the last of the ring's smoothing, a step or two of a channel).
        int letters = 0, rim = 0;
        var changed = new List<string>();
        for (int y = Label.y0; y < Label.y1; y++)
        for (int x = Label.x0; x < Label.x1; x++)
        {
            var p = empty.Pixel(x, y);
            if (p == Red) letters++;
            else if (p == Rim) rim++;
            else continue;
            var c = crowd.Pixel(x, y);
            if (Math.Abs(c.r - p.r) + Math.Abs(c.g - p.g) + Math.Abs(c.b - p.b) > 6 && changed.Count < 10) changed.Add($"({x}, {y}) {c} for {p}");
        }
        Assert.True(letters > 1500 && rim > 1500, $"the label shows {letters} red and {rim} rim pixels");
        Assert.True(changed.Count == 0, "the crowd shows through the label: " + string.Join(", ", changed));

        // Whatever the crowd, the field away from the label and the buttons is no more than a third as bright.
        var bright = new List<string>();
        for (int y = crowd.Height / 4; y < crowd.Height - 20; y += 3)
        for (int x = 0; x < crowd.Width; x += 3)
        {
            if (Inside(Label, x, y) || Inside(Buttons, x, y)) continue;
            var (r, g, b) = crowd.Pixel(x, y);
            if (Math.Max(r, Math.Max(g, b)) > 100 && bright.Count < 10) bright.Add($"({x}, {y}) {(r, g, b)}");
        }
        Assert.True(bright.Count == 0, "not dimmed: " + string.Join(", ", bright));
    }

    static bool Inside((int x0, int y0, int x1, int y1) box, int x, int y) => x >= box.x0 && x < box.x1 && y >= box.y0 && y < box.y1;
}

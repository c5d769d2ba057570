/*
 * Sends real mouse and key input through xdotool to the render check's window and judges the run
 * by what the program prints. Each test starts the program, waits for its "ready" line before
 * sending input, then lets it end by itself and matches the collected output. The tests share one
 * X display through the class fixture.
 */
using System.Text.RegularExpressions;

namespace Varnquist.Desktop.Tests;

public sealed class InputWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void Two_clicks_of_five_milliseconds_within_one_frame_both_count_and_so_does_a_key_tap()
    {
        // At four frames a second both clicks (5 ms down, 5 ms apart) fall inside one frame, which samples the mouse once.
        using var shot = new TempFolder("varnquist-shot-");
        // Declared after the folder, so it is disposed first: the program is gone before its
        // screenshot folder is deleted.
        using var game = Programs.Start(Programs.RenderCheck, display, ["clicks", "32", Path.Combine(shot.Path, "shot.png")]);
        game.WaitFor("ready");

        // One xdotool call carries the whole chain, so no process start stretches the 5 ms gaps;
        // %1 is the window the search found.
        XdoTool.Run(display, "search", "--sync", "--onlyvisible", "--name", "^Varnquist$", "windowfocus", "--sync", "%1",
            "mousemove", "--window", "%1", "270", "450",
            "mousedown", "1", "sleep", "0.005", "mouseup", "1", "sleep", "0.005", "mousedown", "1", "sleep", "0.005", "mouseup", "1",
            "keydown", "space", "sleep", "0.005", "keyup", "space");
        var run = game.Finish();

        Assert.True(run.ExitCode == 0, run.Output);
        // Only the click's number is captured, so a lost, extra or swapped click fails while the
        // frame numbers are not compared.
        var frames = Regex.Matches(run.Output, @"click (\d) in frame (\d+)").Select(m => m.Groups[1].Value).ToList();
        Assert.True(frames.SequenceEqual(["1", "2"]), run.Output);
        Assert.Matches(@"space 1 in frame \d+", run.Output);
    }

    [Fact]
    public void A_drag_with_the_button_held_follows_the_pointer_to_where_it_is_let_go()
    {
        using var shot = new TempFolder("varnquist-shot-");
        using var game = Programs.Start(Programs.RenderCheck, display, ["drags", "240", Path.Combine(shot.Path, "shot.png")]);
        game.WaitFor("ready");

        var steps = new List<string> { "search", "--sync", "--onlyvisible", "--name", "^Varnquist$", "windowfocus", "--sync", "%1",
            "mousemove", "--window", "%1", "100", "450", "mousedown", "1" };
        // Fifteen moves 30 ms apart; the last lands on x = 400, which the end of the drag must
        // report.
        for (int x = 120; x <= 400; x += 20) steps.AddRange(["sleep", "0.03", "mousemove", "--window", "%1", x.ToString(), "450"]);
        steps.AddRange(["sleep", "0.05", "mouseup", "1"]);
        XdoTool.Run(display, [.. steps]);
        var run = game.Finish();

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("drag began at 100 450", run.Output);
        Assert.Contains("drag ended at 400 450", run.Output);
    }
}

/*
 * Tests the bonus wheel of the home screen, from the rule that turns an angle into a prize to the
 * paid and saved reward. Wheel opens the home with the menu switched on, and Menu and Open look it
 * up afresh at each use. A full spin runs through speeding up, STOP, slowing down, a snap to a 45
 * degree boundary and the popup that pays, with startFlg, stopFlg and endFlg marking the stages.
 * Two tests set those flags, the speed and the angle directly, to start just before the wheel
 * stops.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class RouletteMenuTests
{
    const string Spin = MainScene.RouletteMenuPath + "/" + MainScene.BodyPath + "/Button_Spin";

    /// <summary>The home with the wheel switched on, as a watched advert leaves it.</summary>
    static HomeFixture Wheel(SystemLanguage system = SystemLanguage.English)
    {
        var home = new HomeFixture(system: system);
        HomeFixture.At(MainScene.PanelPath).Find("RouletteMenu")!.SetActive(true);
        home.Host.RunFrames(1);
        return home;
    }

    static RouletteMenu Menu => HomeFixture.At(MainScene.RouletteMenuPath).GetComponent<RouletteMenu>()!;

    /// <summary>
    /// Looked up through its parent, which also finds the menu while it is switched off.
    /// </summary>
    static bool Open => HomeFixture.At(MainScene.PanelPath).Find("RouletteMenu")!.ActiveSelf;

    /// <summary>
    /// The angle is rounded up to a multiple of 45 and one more 45 is added: 100 goes to 135 and
    /// rests at 180, while 45 is already a multiple and rests at 90. Only an exact 0 gives 45. From
    /// 359.99 the result is 405, which is not wrapped but pays the same 100 coins as 45.
    /// </summary>
    [Theory]
    [InlineData(0f, 45, false, 100)]
    [InlineData(0.01f, 90, false, 300)]
    [InlineData(45f, 90, false, 300)]
    [InlineData(45.01f, 135, true, 10)]
    [InlineData(100f, 180, false, 500)]
    [InlineData(135.5f, 225, true, 10)]
    [InlineData(200f, 270, false, 300)]
    [InlineData(225.5f, 315, false, 100)]
    [InlineData(300f, 360, true, 30)]
    [InlineData(359.99f, 405, false, 100)]
    public void The_wheel_comes_to_rest_on_the_boundary_after_next_and_pays_the_prize_that_lies_there(float angle, int final, bool gems, int amount)
    {
        Assert.Equal(final, RouletteMenu.FinalAngle(angle));
        Assert.Equal((gems, amount), RouletteMenu.Prize(final));
    }

    [Fact]
    public void Spin_speeds_the_wheel_up_to_STOP_which_slows_it_down_to_its_snap_and_a_second_later_the_prize_is_paid_and_saved()
    {
        using var home = Wheel();
        var menu = Menu;
        Assert.Equal(("SPIN", true), (menu.text.Text, menu.button.Interactable));

        home.Host.Click(Spin);
        Assert.Equal(1, home.Heard("select"));
        // Greyed while it speeds up, the button already names its next use.
        Assert.Equal(("STOP", false), (menu.text.Text, menu.button.Interactable));
        float turned = menu.backTrn.Rotation;
        home.Host.RunSeconds(1f);
        Assert.False(menu.button.Interactable);
        Assert.NotEqual(turned, menu.backTrn.Rotation);
        // The two parts of the wheel have to turn together, or the amounts would drift from their
        // fields.
        Assert.Equal(menu.backTrn.Rotation, menu.contentTrn.Rotation);
        home.Host.Until("the wheel reaches full speed", () => menu.button.Interactable, 2f);
        // The speed may pass the full value by a little, because it grows in steps of a frame.
        Assert.InRange(menu.v, RouletteMenu.FullSpeed, RouletteMenu.FullSpeed + 2 * home.Host.FrameDelta);
        Assert.Equal("STOP", menu.text.Text);

        home.Host.Click(Spin);
        Assert.True(menu.stopFlg);
        // Greyed, never blank, while the wheel slows, snaps and pays.
        Assert.Equal(("STOP", false), (menu.text.Text, menu.button.Interactable));
        double stopped = Clock.UnscaledTimePrecise;
        home.Host.Until("the wheel snaps", () => menu.endFlg, 5f);
        // Timed from the press of STOP, so this holds the slowdown to at least 3.4 s.
        Assert.True(Clock.UnscaledTimePrecise - stopped >= 3.4);
        Assert.Equal(0f, menu.v);
        // Where the wheel stops is not forced; the expected rest and prize are worked out from the
        // angle it really reached.
        int final = RouletteMenu.FinalAngle(menu.angle);
        var (gems, amount) = RouletteMenu.Prize(final);

        home.Host.RunSeconds(RouletteMenu.SnapSeconds + 0.05f);
        Assert.Equal(final, menu.backTrn.Rotation, 3);
        Assert.Equal(final, menu.contentTrn.Rotation, 3);
        // Every amount stands upright where the wheel stopped, and the one under the pointer is the prize.
        Assert.All(menu.labelTrns, t => Assert.True(MathF.Abs(MathF.IEEERemainder(t.Rotation, 360f)) < 0.01f, $"{t.Owner.Name} is turned {t.Rotation}"));
        // The pointer is at the top, so the label with the highest Y is the one that has to match
        // the prize.
        var top = menu.labelTrns.MaxBy(t => t.Position.Y)!;
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), top.Owner.GetComponent<UiText>()!.Text);
        Assert.Empty(HomePopups.Open());
        home.Host.Until("the prize is shown", () => HomePopups.Open().Count == 1, RouletteMenu.PaySeconds + 0.1f);

        var popup = HomePopups.Only();
        Assert.Equal(("Watching Bonus", $"{amount} {(gems ? "gems" : "coins")} were earned!"), HomePopups.Texts(popup));
        Assert.False(popup.CancelButton.SceneObject.ActiveSelf);
        home.Host.RunFrames(1);
        Assert.Equal(1, home.Heard("blue"));
        var saved = home.SavedUser();
        // The player starts with no coins and no gems, so the saved balances are the prize alone,
        // and the other currency stays at 0.
        Assert.Equal(gems ? (0, amount) : (amount, 0), (saved.coin, saved.gem));
        Assert.Equal(MainManager.Balance(saved.gem), home.Mm.gemText.Text);
        Assert.Equal(MainManager.Balance(saved.coin), home.Mm.goldText.Text);

        HomePopups.Press(home, popup.OkButton);
        Assert.False(Open);
        Assert.Equal(1, home.Heard("yes"));
    }

    [Fact]
    public void A_frame_longer_than_the_rest_of_the_slowdown_stops_the_wheel_at_once_and_a_wheel_stopped_at_0_pays_as_45()
    {
        using var home = Wheel();
        var menu = Menu;
        (menu.startFlg, menu.stopFlg, menu.v, menu.angle) = (true, true, RouletteMenu.StopSpeed + 0.05f, 0f);

        // One frame of 0.1 s takes the speed from just above StopSpeed to below it. The angle is
        // still 0 afterwards, so the frame that stops the wheel does not turn it.
        home.Host.FrameDelta = 0.1f;
        home.Host.RunFrames(1);

        Assert.True(menu.endFlg);
        Assert.Equal((0f, 0f), (menu.v, menu.angle));
        home.Host.FrameDelta = 1f / 60f;
        home.Host.Until("the prize is shown", () => HomePopups.Open().Count == 1, 2.2f);
        // From 0 the next boundary but one would be 90, but 0 itself counts as the first, so the
        // wheel rests at 45.
        Assert.Equal(45f, menu.backTrn.Rotation, 3);
        Assert.Equal("100 coins were earned!", HomePopups.Texts(HomePopups.Only()).Item2);
        Assert.Equal(100, home.SavedUser().coin);
    }

    [Fact]
    public void A_turn_past_a_full_circle_rests_at_405_where_45_lies_and_opened_again_the_wheel_starts_from_SPIN_at_0()
    {
        using var home = Wheel(SystemLanguage.Japanese);
        var menu = Menu;
        (menu.startFlg, menu.stopFlg, menu.v, menu.angle) = (true, true, RouletteMenu.StopSpeed + 0.001f, 350f);
        // From 350 the angle rounds up to 360 and rests 45 further on. The speed is so close to
        // StopSpeed that the wheel hardly turns before it stops.
        home.Host.Until("the prize is shown", () => HomePopups.Open().Count == 1, 3f);
        Assert.Equal(405f, menu.backTrn.Rotation, 3);
        Assert.Equal(("視聴ボーナス", "コイン×100個を\n獲得しました！"), HomePopups.Texts(HomePopups.Only()));
        // No close of its own: only the prize's OK puts the wheel away.
        Assert.Null(SceneObject.FindActive(MainScene.RouletteMenuPath + "/" + MainScene.ClosePath));
        HomePopups.Press(home, HomePopups.Only().OkButton);

        HomeFixture.At(MainScene.PanelPath).Find("RouletteMenu")!.SetActive(true);
        // Checked before a frame runs, so the reset belongs to switching the menu on; the
        // rotations follow with the next frame.
        Assert.Equal(("SPIN", true, 0f, 0f), (menu.text.Text, menu.button.Interactable, menu.angle, menu.v));
        Assert.False(menu.startFlg || menu.stopFlg || menu.endFlg);
        home.Host.RunFrames(1);
        Assert.Equal((0f, 0f), (menu.backTrn.Rotation, menu.contentTrn.Rotation));
        // Opening the wheel again pays nothing: the balance is still the first prize.
        Assert.Equal(100, home.SavedUser().coin);
    }
}

/*
 * Feeds pointer events to a battle scene and checks the touch pad's vector, its ring, knob and
 * corner arrows, and the walking it causes. The pad takes in the pointer frame by frame, so each
 * test runs a frame after the press and another after the move before reading anything. Pointer
 * positions are window pixels with y growing downwards, while the pad's vector is in canvas units
 * with y growing upwards.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class ControllerTests
{
    // The 540 x 900 test window shows the 1080 x 1800 canvas at half size: one pixel is two canvas units.
    const float X = 270, Y = 450;

    /// <summary>
    /// The caller must dispose the returned fixture; the frame run here comes before the pad is
    /// first read.
    /// </summary>
    static (BattleFixture b, Controller pad) Battle()
    {
        var b = new BattleFixture(dm => dm.chrDataList[0].rightId = 0);
        b.Host.RunFrames(1);
        return (b, b.Player.controller);
    }

    /// <summary>
    /// Pixels are doubled, y is flipped and the length is cut to 50. A drag of (-60, -80) becomes
    /// (-120, 160), of length 200, and shrinks to (-30, 40). The 25.005 row is 50.01 units, just
    /// past the limit. The rows that expect an arrow are diagonal drags cut at the limit; a full
    /// drag along an axis and a short diagonal one light none.
    /// </summary>
    [Theory]
    [InlineData(25f, 0f, 50f, 0f, null)]
    [InlineData(25.005f, 0f, 50f, 0f, null)]
    [InlineData(100f, -100f, 35.355339f, 35.355339f, "FocusTR")]
    [InlineData(-60f, -80f, -30f, 40f, "FocusTL")]
    [InlineData(-60f, 80f, -30f, -40f, "FocusBL")]
    [InlineData(10f, 5f, 20f, -10f, null)]
    public void A_drag_moves_the_knob_up_to_fifty_units_from_where_the_finger_went_down(float dx, float dy, float vx, float vy, string? arrow)
    {
        var (b, pad) = Battle();
        using var _ = b;

        b.Host.PointerDown(X, Y);
        // This frame lets the pad record where the finger went down before the finger moves.
        b.Host.RunFrames(1);
        b.Host.PointerMove(X + dx, Y + dy);
        b.Host.RunFrames(1);

        Assert.Equal(vx, pad.vec.X, 3);
        Assert.Equal(vy, pad.vec.Y, 3);
        Assert.True(pad.ringRect.Owner.ActiveSelf && pad.knobRect.Owner.ActiveSelf);
        Assert.Equal(pad.firstPosition, pad.ringRect.AnchoredPosition);
        var shown = new[] { pad.focusTL, pad.focusTR, pad.focusBL, pad.focusBR }.Where(o => o.ActiveSelf).Select(o => o.Name);
        Assert.Equal(arrow == null ? Array.Empty<string>() : new[] { arrow }, shown);
    }

    [Fact]
    public void Lifting_the_finger_keeps_the_vector_one_frame_then_the_pad_hides()
    {
        var (b, pad) = Battle();
        using var _ = b;
        b.Host.PointerDown(X, Y);
        b.Host.RunFrames(1);
        b.Host.PointerMove(X + 100, Y);
        b.Host.RunFrames(1);

        b.Host.PointerUp();
        b.Host.RunFrames(1);
        Assert.Equal(new Vector2(50, 0), pad.vec);
        b.Host.RunFrames(1);
        Assert.Equal(Vector2.Zero, pad.vec);
        Assert.False(pad.ringRect.Owner.ActiveSelf || pad.knobRect.Owner.ActiveSelf);
    }

    [Fact]
    public void The_pad_walks_the_player_at_key_speed_and_freezes_while_time_stands()
    {
        var (b, pad) = Battle();
        using var _ = b;
        b.Host.PointerDown(X, Y);
        b.Host.RunFrames(1);
        // Ten pixels up are 20 canvas units, well short of the fifty-unit limit.
        b.Host.PointerMove(X, Y - 10);
        b.Host.RunFrames(1);
        var start = b.Player.Transform.Position;

        b.RunSteps(10);
        Assert.Equal(0.09f, b.Player.Transform.Position.Y - start.Y, 4);

        Clock.TimeScale = 0f;
        b.Host.PointerMove(X + 100, Y);
        b.Host.RunFrames(2);
        // The finger has moved far to the right, yet the vector is still the one from before time
        // stopped.
        Assert.Equal(new Vector2(0, 20), pad.vec);
        // The time scale is static and would otherwise carry over into whatever runs next.
        Clock.TimeScale = 1f;
    }

    [Fact]
    public void A_touch_that_starts_on_a_button_does_not_start_the_pad()
    {
        var (b, pad) = Battle();
        using var _ = b;
        // The buttons are made active first, so that there is something under the finger to take
        // the touch.
        b.Player.gameOverButtons.SetActive(true);
        var button = UiClicks.ScreenPointOf(b.Player.gameOverButtons.Find("Button_Return")!);

        b.Host.PointerDown(button.X, button.Y);
        b.Host.RunFrames(2);

        Assert.Equal(Vector2.Zero, pad.vec);
        Assert.False(pad.ringRect.Owner.ActiveSelf);
    }
}

/*
 * Checks which button a shortcut key presses when several share it or lie over one another. Each
 * test builds a canvas with UiFixture, whose buttons write their names to a shared log when
 * clicked, then taps keys on the host and compares the log. The log is never cleared, so each
 * expected list holds all earlier presses too.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class ButtonKeysTests
{
    [Fact]
    public void A_key_presses_its_button_switched_on_last_that_nothing_covers()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        // The two buttons stand 600 units apart and are 100 high, so neither covers the other.
        var (_, menuClose) = UiFixture.Button("MenuClose", canvas.SceneObject, new Vector2(200, 100), new Vector2(0, -300), log);
        var (_, other) = UiFixture.Button("Other", canvas.SceneObject, new Vector2(200, 100), new Vector2(0, 300), log);
        menuClose.Shortcut = Keys.Escape;
        other.Shortcut = Keys.Enter;
        host.RunFrames(1);

        host.Tap(Keys.Escape);
        Assert.Equal(["MenuClose"], log);

        // A popup over everything: its backdrop covers the menu's close, its own cancel is the one on top.
        var popup = UiFixture.Rect("Popup", canvas.SceneObject, Vector2.Zero);
        popup.Stretch();
        // Even fully transparent, the image counts as covering what lies beneath it.
        popup.Owner.AddComponent<Image>().Color = Color.Transparent;
        var (_, cancel) = UiFixture.Button("Cancel", popup.Owner, new Vector2(200, 100), Vector2.Zero, log);
        cancel.Shortcut = Keys.Escape;
        host.RunFrames(1);
        host.Tap(Keys.Escape);
        // Enter belongs only to Other, which the popup covers, so the tap presses nothing.
        host.Tap(Keys.Enter);
        Assert.Equal(["MenuClose", "Cancel"], log);

        // Locked, the popup's cancel takes the key and does nothing; nothing below gets it.
        cancel.Interactable = false;
        host.Tap(Keys.Escape);
        Assert.Equal(["MenuClose", "Cancel"], log);

        // With the popup switched off, both keys find their first buttons again.
        popup.Owner.SetActive(false);
        host.RunFrames(1);
        host.Tap(Keys.Escape);
        host.Tap(Keys.Enter);
        Assert.Equal(["MenuClose", "Cancel", "MenuClose", "Other"], log);
    }

    [Fact]
    public void Of_two_uncovered_buttons_the_one_switched_on_last_takes_the_key_and_a_press_opens_nothing_for_the_same_key()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        // Placed clear of the 300-unit menu in the middle, so that the order of switching on
        // decides and not covering.
        var (_, pause) = UiFixture.Button("Pause", canvas.SceneObject, new Vector2(100, 100), new Vector2(200, 400), log);
        var menu = UiFixture.Rect("Menu", canvas.SceneObject, new Vector2(300, 300));
        var (_, resume) = UiFixture.Button("Continue", menu.Owner, new Vector2(200, 100), Vector2.Zero, log);
        pause.Shortcut = resume.Shortcut = Keys.Escape;
        // Off until Pause is clicked, which makes Continue the button switched on last.
        menu.Owner.SetActive(false);
        pause.OnClick.AddListener(() => menu.Owner.SetActive(true));
        resume.OnClick.AddListener(() => menu.Owner.SetActive(false));
        host.RunFrames(1);

        // The press that opens the menu does not also reach its Continue.
        host.Tap(Keys.Escape);
        // If one tap reached both buttons, the log would also hold Continue and the menu would be
        // closed again.
        Assert.Equal(["Pause"], log);
        Assert.True(menu.Owner.ActiveSelf);

        // Pause is still on and uncovered with the same key, yet Continue takes it as the later
        // one.
        host.Tap(Keys.Escape);
        Assert.Equal(["Pause", "Continue"], log);
        Assert.False(menu.Owner.ActiveSelf);
    }

    [Fact]
    public void No_key_reaches_a_button_while_an_overlay_holds_the_input_or_after_the_button_is_destroyed()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        var (rt, ok) = UiFixture.Button("OK", canvas.SceneObject, new Vector2(200, 100), Vector2.Zero, log);
        ok.Shortcut = Keys.Enter;
        host.RunFrames(1);

        var overlay = new object();
        // The object is only a token for the holder: the same one has to be given back.
        Input.TakeAll(overlay);
        host.Tap(Keys.Enter);
        Input.GiveBack(overlay);
        // A frame after the input is returned shows that the earlier tap was dropped, not kept for
        // later.
        host.RunFrames(1);
        Assert.Empty(log);

        SceneObject.Destroy(rt.Owner);
        host.RunFrames(1);
        host.Tap(Keys.Enter);
        Assert.Empty(log);
        // Besides pressing nothing, the key no longer has a target, so the destroyed button is not
        // kept as a candidate.
        Assert.Null(ButtonKeys.Target(Keys.Enter));
    }
}

using Microsoft.Xna.Framework.Input;

namespace Varnquist.Engine;

/// <summary>
/// Keys that press buttons, as a desktop player expects of Esc and Enter. A key goes to the button bound to it
/// that was switched on last among those a click could reach now (nothing covers its centre): a menu's Close
/// under a popup waits for the popup to go. A locked button on top takes the key and does nothing, so the key
/// never falls through to one below.
/// </summary>
public static class ButtonKeys
{
    internal sealed class State
    {
        /// <summary>Live buttons with a key, the one switched on last at the end.</summary>
        public readonly List<Button> live = new();
        public readonly List<Keys> taken = new();
        public readonly List<Button> pressed = new();
    }

    static State S => World.Current.buttonKeys;

    internal static void SwitchedOn(Button button)
    {
        var live = S.live;
        live.Remove(button);
        live.Add(button);
    }

    internal static void SwitchedOff(Button button) => S.live.Remove(button);

    /// <summary>The button a press of <paramref name="key"/> would go to now, or none.</summary>
    public static Button? Target(Keys key)
    {
        var live = S.live;
        for (int i = live.Count - 1; i >= 0; i--)
            if (live[i].Shortcut == key && live[i].IsActiveAndEnabled && Reachable(live[i])) return live[i];
        return null;
    }

    /// <summary>
    /// The frame's key presses, after its clicks. Every target is chosen before any is pressed, since a press
    /// opens and closes what the next choice would look at.
    /// </summary>
    internal static void Process()
    {
        var s = S;
        if (s.live.Count == 0) return;
        s.taken.Clear();
        s.pressed.Clear();
        for (int i = s.live.Count - 1; i >= 0; i--)
        {
            var key = s.live[i].Shortcut;
            if (s.taken.Contains(key) || !Input.GetKeyDown(key)) continue;
            s.taken.Add(key);
            if (Target(key) is { } target) s.pressed.Add(target);
        }
        for (int i = 0; i < s.pressed.Count; i++) Press(s.pressed[i]);
        s.pressed.Clear();
    }

    // What a click at the button's centre meets is the button or lies inside it (a backdrop's own list, say).
    static bool Reachable(Button button)
    {
        if (button.SceneObject.Transform is not RectTransform rt) return false;
        var at = rt.LocalToScreenPoint(rt.Rect.Center);
        for (var o = EventSystem.Raycast(at); o != null; o = o.Parent)
            if (o == button.SceneObject) return true;
        return false;
    }

    static void Press(Button button)
    {
        try { button.Press(); }
        catch (Exception e) when (!Runtime.StrictErrors)
        {
            DebugLog.Error($"{button}: {e}");
        }
    }
}

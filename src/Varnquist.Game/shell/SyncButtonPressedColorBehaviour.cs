using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Gives the icons and texts inside a button the button's pressed tint while it is held, with short colour
/// tweens, and takes it back on release or when the pointer slides off.
/// </summary>
public sealed class SyncButtonPressedColorBehaviour : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const string PressededColorSequenceId = "PressededColorSequence";

    public List<Graphic> syncGraphics = new();
    public Dictionary<Graphic, Color> graphic2DefaultColorMap = new();
    public bool isPressed;

    protected override void OnCreate()
    {
        graphic2DefaultColorMap = new Dictionary<Graphic, Color>();
        isPressed = false;
        syncGraphics = this.GetComponentsInChildrenWithoutSelf<Graphic>(includeInactive: false).ToList();
        foreach (var g in syncGraphics) graphic2DefaultColorMap[g] = g.Color;
    }

    Color PressedColor => GetComponent<Selectable>()?.Colors.PressedColor ?? Color.White;

    public void OnPointerDown(PointerEventData e)
    {
        isPressed = true;
        GraphicsDOSyncedColorSequence(syncGraphics, PressedColor);
    }

    public void OnPointerUp(PointerEventData e)
    {
        isPressed = false;
        KillOwnSequences();
        GraphicsDODefaultColorSequence(syncGraphics, graphic2DefaultColorMap);
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (isPressed) GraphicsDOSyncedColorSequence(syncGraphics, PressedColor);
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (!isPressed) return;
        KillOwnSequences();
        GraphicsDODefaultColorSequence(syncGraphics, graphic2DefaultColorMap);
    }

    // Every button's sequences carry the one id; killing by this component leaves other buttons' tints running.
    void KillOwnSequences() => Tweens.Kill(this);

    public Sequence GraphicsDOSyncedColorSequence(List<Graphic> graphics, Color pressed)
    {
        var seq = NewSequence();
        var p = pressed.ToVector4();
        foreach (var g in graphics) seq.Join(UiTweens.Color(g, new Color(g.Color.ToVector4() * p), 0.2f));
        return seq;
    }

    public Sequence GraphicsDODefaultColorSequence(List<Graphic> graphics, Dictionary<Graphic, Color> map)
    {
        var seq = NewSequence();
        foreach (var g in graphics)
            if (map.TryGetValue(g, out var c)) seq.Join(UiTweens.Color(g, c, 0.1f));
        return seq;
    }

    Sequence NewSequence()
    {
        var seq = Tweens.Sequence();
        seq.SetId(PressededColorSequenceId).SetTarget(this);
        return seq;
    }
}

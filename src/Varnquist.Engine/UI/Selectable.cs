using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>The tints of a control's target graphic by state.</summary>
public readonly record struct ColorBlock(Color NormalColor, Color HighlightedColor, Color PressedColor, Color DisabledColor, float ColorMultiplier = 1f)
{
    /// <summary>The usual tints; a disabled control is greyed but stays opaque, so nothing behind it shows through.</summary>
    public static ColorBlock Default => new(Color.White, new Color(245, 245, 245), new Color(200, 200, 200), new Color(150, 150, 150));
}

public enum Transition { None, ColorTint }

/// <summary>
/// A control the pointer can use: interactable or not (also through canvas groups above), with its target
/// graphic tinted by state: normal, highlighted under the pointer, pressed, disabled.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactable = true, groupsAllow = true, isPointerInside, isPointerDown;
    ColorBlock colors = ColorBlock.Default;
    Graphic? targetGraphic;
    bool targetChosen;

    public bool Interactable
    {
        get => interactable;
        set { if (interactable == value) return; interactable = value; UpdateTint(); }
    }

    public ColorBlock Colors
    {
        get => colors;
        set { colors = value; UpdateTint(); }
    }

    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>The graphic tinted by state; the graphic on the same object when none is set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetChosen ? targetGraphic : targetGraphic ??= GetComponent<Graphic>();
        set
        {
            targetGraphic?.SetTint(Color.White);
            targetGraphic = value;
            targetChosen = true;
            UpdateTint();
        }
    }

    /// <summary>Usable now: itself interactable and no canvas group above forbidding it.</summary>
    public bool IsInteractable() => interactable && groupsAllow && IsActiveAndEnabled;

    protected bool IsPressed => isPointerDown && isPointerInside;

    protected internal override void OnSwitchOn()
    {
        groupsAllow = CanvasGroup.AllowsInteraction(SceneObject);
        UpdateTint();
    }

    protected internal override void OnSwitchOff()
    {
        isPointerDown = isPointerInside = false;
        UpdateTint();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        isPointerDown = true;
        UpdateTint();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        isPointerDown = false;
        UpdateTint();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        isPointerInside = true;
        UpdateTint();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        isPointerInside = false;
        UpdateTint();
    }

    void UpdateTint()
    {
        // The graphic may be added after the control, so the default one is looked up when first needed.
        var targetGraphic = TargetGraphic;
        if (targetGraphic == null) return;
        if (Transition != Transition.ColorTint) { targetGraphic.SetTint(Color.White); return; }
        var c = !(interactable && groupsAllow) ? colors.DisabledColor
            : IsPressed ? colors.PressedColor
            : isPointerInside ? colors.HighlightedColor
            : colors.NormalColor;
        targetGraphic.SetTint(c * colors.ColorMultiplier);
    }

    [ThreadStatic] static List<Selectable>? scratchList;
    static List<Selectable> scratch => scratchList ??= new();

    // A canvas group changed: the controls below may have become usable or not.
    internal static void RefreshBelow(SceneObject root)
    {
        scratch.Clear();
        root.GetComponentsInChildren(scratch, includeInactive: false);
        foreach (var s in scratch)
        {
            s.groupsAllow = CanvasGroup.AllowsInteraction(s.SceneObject);
            s.UpdateTint();
        }
        scratch.Clear();
    }
}

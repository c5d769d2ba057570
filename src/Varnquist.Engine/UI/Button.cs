using Microsoft.Xna.Framework.Input;

namespace Varnquist.Engine;

/// <summary>
/// Runs its click listeners when pressed and released over it while interactable, or when its
/// <see cref="Shortcut"/> key is pressed while it is the key's button on top (<see cref="ButtonKeys"/>).
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    Keys shortcut;

    public UiEvent OnClick { get; } = new();

    /// <summary>The key that presses the button, or none.</summary>
    public Keys Shortcut
    {
        get => shortcut;
        set
        {
            shortcut = value;
            if (!IsActiveAndEnabled) return;
            if (value == Keys.None) ButtonKeys.SwitchedOff(this);
            else ButtonKeys.SwitchedOn(this);
        }
    }

    public virtual void OnPointerClick(PointerEventData e) => Press();

    /// <summary>What a click does: the listeners run while the button is interactable.</summary>
    public void Press()
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    protected internal override void OnSwitchOn()
    {
        base.OnSwitchOn();
        if (shortcut != Keys.None) ButtonKeys.SwitchedOn(this);
    }

    protected internal override void OnSwitchOff()
    {
        base.OnSwitchOff();
        if (shortcut != Keys.None) ButtonKeys.SwitchedOff(this);
    }
}

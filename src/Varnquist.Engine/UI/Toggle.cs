namespace Varnquist.Engine;

/// <summary>An on/off switch: a click flips it; its check mark graphic shows while it is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool isOn = true;
    Graphic? checkmark;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? Graphic
    {
        get => checkmark;
        set { checkmark = value; ShowMark(); }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowMark();
        if (notify) OnValueChanged.Invoke(isOn);
    }

    void ShowMark()
    {
        if (checkmark != null) checkmark.Enabled = isOn;
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) IsOn = !isOn;
    }
}

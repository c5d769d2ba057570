namespace Varnquist.Engine;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rectangle to what its components ask for: a text's lines, a layout group's children.</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    FitMode horizontal, vertical;

    public FitMode HorizontalFit { get => horizontal; set { horizontal = value; SetDirty(); } }

    public FitMode VerticalFit { get => vertical; set { vertical = value; SetDirty(); } }

    RectTransform Rect => (RectTransform)Transform;

    /// <summary>Sizes the width now (measuring this object's own components first).</summary>
    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, horizontal);

    /// <summary>Sizes the height now; a text wraps at the width it has at this moment.</summary>
    public void SetLayoutVertical() => Fit(Axis.Vertical, vertical);

    void Fit(Axis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var rt = Rect;
        UiLayout.MeasureSelf(rt, axis);
        float size = mode == FitMode.MinSize ? UiLayout.GetMinSize(rt, axis) : UiLayout.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis, size);
    }

    void SetDirty() { if (Transform is RectTransform rt) UiLayout.MarkForRebuild(rt); }

    protected internal override void OnSwitchOn()
    {
        Rect.layoutControllers++;
        SetDirty();
    }

    protected internal override void OnSwitchOff()
    {
        Rect.layoutControllers--;
        SetDirty();
    }
}

namespace Varnquist.Engine;

/// <summary>Overrides the sizes a layout reads from the other components of its object; -1 leaves one alone.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float FlexibleWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;

    public void CalculateLayoutInput(Axis axis) { }

    protected internal override void OnSwitchOn() => Mark();

    protected internal override void OnSwitchOff() => Mark();

    void Mark()
    {
        if (Transform is RectTransform rt) UiLayout.MarkForRebuild(rt);
    }
}

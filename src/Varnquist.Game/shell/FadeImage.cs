namespace Varnquist.Game;

/// <summary>
/// A cover drawn in the opposite sense of <see cref="FadeUI"/>: its material's range is 1 - coverage. Fully
/// revealed, the graphic is switched off.
/// </summary>
public class FadeImage : FadeCover
{
    public FadeImage() : base("FadeImage", inverted: true) { }

    public override float Range
    {
        get => cutoutRange;
        set
        {
            cutoutRange = value;
            Enabled = true;
            Material.Range = 1f - value;
            Redraw();
            if (value <= 0f) Enabled = false;
        }
    }
}

using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>A cover whose coverage is the material's range: at 0 it stays on, fully clear.</summary>
public class FadeUI : FadeCover
{
    /// <summary>The cover's picture; none draws the graphic's plain colour.</summary>
    public Texture? texture;

    public FadeUI() : base("FadeUI", inverted: false) { }

    public CoverMaterial mat => Material;

    /// <summary>The picture the material draws into.</summary>
    public Texture rt => Picture;

    protected override Texture? Source => texture;

    public override float Range
    {
        get => cutoutRange;
        set
        {
            cutoutRange = value;
            mat.Range = value;
            Redraw();
            // Switching the mask off and on makes the canvas clip what it holds afresh.
            if (SceneObject.GetComponent<RectMask>() is { Enabled: true } mask)
            {
                mask.Enabled = false;
                mask.Enabled = true;
            }
        }
    }
}

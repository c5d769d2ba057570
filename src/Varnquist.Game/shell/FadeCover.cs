using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// What both fade covers share: a picture redrawn through a <see cref="CoverMaterial"/> whenever the coverage
/// changes, shown as the graphic's sprite. Clicks pass through, so the scene stays usable while it is revealed.
/// </summary>
public abstract class FadeCover : Image, IFade
{
    public Texture? maskTexture;
    /// <summary>The last coverage written.</summary>
    public float cutoutRange;

    protected FadeCover(string name, bool inverted)
    {
        Material = new CoverMaterial { Inverted = inverted };
        Picture = new Texture(36, 64) { Name = name };
    }

    /// <summary>The material the cover draws through.</summary>
    public CoverMaterial Material { get; }

    /// <summary>What the graphic shows: the picture after the material.</summary>
    public Texture Picture { get; }

    /// <summary>The cover's own picture; none draws plain white, tinted by the graphic's colour.</summary>
    protected virtual Texture? Source => null;

    public abstract float Range { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Sprite = new Sprite(Picture) { Name = Picture.Name };
        RaycastTarget = false;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdateMaskTexture(maskTexture);
    }

    public void UpdateMaskTexture(Texture? mask)
    {
        Material.MaskTex = mask;
        Redraw();
    }

    protected void Redraw()
    {
        Material.Render(Source, Picture);
        SetVerticesDirty();
    }
}

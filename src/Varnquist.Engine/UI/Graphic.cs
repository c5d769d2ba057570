using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// Something drawn on a canvas in its object's rectangle: an image or a text. Graphics draw in hierarchy
/// order (children over parents, later siblings over earlier ones) and can catch the pointer.
/// </summary>
public abstract class Graphic : Component, ILayoutElement
{
    Color color = Color.White;
    internal readonly List<UiVertex> mesh = new();
    internal bool meshDirty = true;
    // The colour a control's state multiplies in at draw time (pressed, disabled).
    internal Color tint = Color.White;

    public Color Color
    {
        get => color;
        set
        {
            if (color == value) return;
            color = value;
            OnColorChanged();
        }
    }

    /// <summary>The colour's alpha from 0 to 1.</summary>
    public float Alpha
    {
        get => color.A / 255f;
        set { var c = color; c.A = (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f); Color = c; }
    }

    /// <summary>Catches the pointer, so it reaches the handlers of this object and its parents and nothing below.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{SceneObject.Name}: a UI graphic needs an object made with rect: true");

    /// <summary>The state colour that a control multiplies in.</summary>
    public Color StateTint => tint;

    /// <summary>Rebuilds the triangles before the next draw (after a change of size, sprite or colour).</summary>
    public void SetVerticesDirty() => meshDirty = true;

    /// <summary>The triangles to draw, rebuilt and passed through the mesh effects when something changed.</summary>
    public IReadOnlyList<UiVertex> Mesh
    {
        get { EnsureMesh(); return mesh; }
    }

    internal void EnsureMesh()
    {
        if (!meshDirty && !MeshOutdated()) return;
        meshDirty = false;
        mesh.Clear();
        PopulateMesh(mesh);
        var comps = SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is MeshEffect { IsActiveAndEnabled: true } effect) effect.ModifyMesh(mesh);
    }

    /// <summary>Whether the mesh depends on something that changed without making it dirty.</summary>
    internal virtual bool MeshOutdated() => false;

    /// <summary>Fills the triangle stream in local units; texts draw their glyphs separately.</summary>
    protected virtual void PopulateMesh(List<UiVertex> stream) { }

    protected virtual void OnColorChanged() => SetVerticesDirty();

    /// <summary>Asks the layout that holds this graphic to measure it again.</summary>
    protected void SetLayoutDirty()
    {
        if (Transform is RectTransform rt) UiLayout.MarkForRebuild(rt);
    }

    protected internal override void OnCreate() => _ = RectTransform;

    protected internal override void OnSwitchOn()
    {
        var rt = RectTransform;
        rt.graphic ??= this;
        SetVerticesDirty();
        SetLayoutDirty();
    }

    protected internal override void OnSwitchOff()
    {
        var rt = RectTransform;
        if (rt.graphic == this) rt.graphic = null;
        SetLayoutDirty();
    }

    internal void SetTint(Color c) => tint = c;

    public virtual float MinWidth => 0;
    public virtual float PreferredWidth => 0;
    public virtual float FlexibleWidth => -1;
    public virtual float MinHeight => 0;
    public virtual float PreferredHeight => 0;
    public virtual float FlexibleHeight => -1;
    public virtual void CalculateLayoutInput(Axis axis) { }
}

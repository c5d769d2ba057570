using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>Which side of a rectangle a size is set along.</summary>
public enum Axis { Horizontal = 0, Vertical = 1 }

/// <summary>
/// The transform of a UI object: a rectangle placed in its parent's rectangle by two anchors (fractions of
/// the parent), a pivot (a fraction of itself), a size delta and an anchored position (the pivot measured
/// from the anchors' reference point). Local units are canvas units, y up.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), sizeDelta = new(100f);
    // The point of the parent's rectangle that the anchored position counts from, as last placed.
    Vector2 anchorReference;
    Vector2 size = new(100f);

    // Registered by the components that live on this rectangle, so walks need no component look-ups.
    internal Graphic? graphic;
    internal RectMask? mask;
    internal CanvasGroup? group;
    internal Canvas? canvas;
    internal int layoutControllers, layoutGroups;
    internal bool layoutQueued;

    public RectTransform(SceneObject owner) : base(owner) { }

    public RectTransform? ParentRect => Parent as RectTransform;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { if (anchorMin != value) { anchorMin = value; Replace(); } }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { if (anchorMax != value) { anchorMax = value; Replace(); } }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { if (pivot != value) { pivot = value; Replace(); } }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { if (sizeDelta != value) { sizeDelta = value; Replace(); } }
    }

    public Vector2 AnchoredPosition
    {
        get { var p = LocalPosition; return new Vector2(p.X - anchorReference.X, p.Y - anchorReference.Y); }
        set { var z = LocalPosition.Z; LocalPosition = new Vector3(anchorReference + value, z); }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The rectangle's size in local units (anchors spread plus the size delta).</summary>
    public Vector2 Size => size;

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            sizeDelta = offsetMax - value;
            var ap = value + sizeDelta * pivot;
            Replace();
            AnchoredPosition = ap;
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            sizeDelta = value - offsetMin;
            var ap = offsetMin + sizeDelta * pivot;
            Replace();
            AnchoredPosition = ap;
        }
    }

    /// <summary>Anchors at the parent's corners with no offsets: the rectangle fills its parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        Replace();
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size along one axis whatever the anchors are.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float value)
    {
        int i = (int)axis;
        var parentSize = ParentRect?.size ?? Vector2.Zero;
        var d = sizeDelta;
        float spread = i == 0 ? (anchorMax.X - anchorMin.X) * parentSize.X : (anchorMax.Y - anchorMin.Y) * parentSize.Y;
        if (i == 0) d.X = value - spread; else d.Y = value - spread;
        SizeDelta = d;
    }

    /// <summary>Corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = TransformPoint(new Vector3(r.X, r.YMax, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.Y, 0));
    }

    /// <summary>The local point under a screen point (window pixels, origin top left).</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screenPoint)
    {
        var local = InverseTransformPoint(new Vector3(Canvas.ScreenToWorld(screenPoint), 0));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>True and the local point when the screen point falls inside this rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => Rect.Contains(ScreenToLocalPoint(screenPoint));

    public Vector2 LocalToScreenPoint(Vector2 local)
    {
        var w = TransformPoint(new Vector3(local, 0));
        return Canvas.WorldToScreen(new Vector2(w.X, w.Y));
    }

    protected override void OnParentChanged(bool worldPositionStays)
    {
        if (worldPositionStays)
        {
            // The world place was kept, so the anchored position is what changes.
            anchorReference = ComputeReference();
            RecomputeSize();
        }
        else Replace();
    }

    protected override void OnHierarchyChanged()
    {
        // A canvas put under another one (or taken out) stops or starts being a root.
        if (canvas != null) Canvas.HierarchyChanged();
        UiLayout.MarkForRebuild(this);
    }

    // Anchors, pivot, size or the parent's rectangle changed: the anchored position stays, the place follows.
    internal void Replace()
    {
        var ap = AnchoredPosition;
        anchorReference = ComputeReference();
        AnchoredPosition = ap;
        RecomputeSize();
    }

    void RecomputeSize()
    {
        var parentSize = ParentRect?.size ?? Vector2.Zero;
        var newSize = (anchorMax - anchorMin) * parentSize + sizeDelta;
        if (newSize == size) return;
        size = newSize;
        SizeChanged();
    }

    void SizeChanged()
    {
        graphic?.SetVerticesDirty();
        UiLayout.MarkForRebuild(this);
        var kids = children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform child) child.Replace();
    }

    Vector2 ComputeReference()
    {
        if (ParentRect is not { } p) return Vector2.Zero;
        var pr = p.Rect;
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        return new Vector2(pr.X + pr.Width * anchor.X, pr.Y + pr.Height * anchor.Y);
    }

    internal static void Install() => Runtime.RectTransformFactory = o => new RectTransform(o);
}

using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>Space kept free inside a layout's rectangle.</summary>
public readonly record struct Padding(int Left, int Right, int Top, int Bottom)
{
    public int Horizontal => Left + Right;

    public int Vertical => Top + Bottom;
}

/// <summary>
/// Places the active children of its object. Children are re-measured when their set changes (added,
/// removed, switched, reordered), when one of them changes size or when a setting here changes.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    Padding padding;
    TextAnchor childAlignment = TextAnchor.UpperLeft;
    protected readonly List<RectTransform> rectChildren = new();
    readonly float[] totalMin = new float[2], totalPreferred = new float[2], totalFlexible = new float[2];
    long childrenPrint;

    public Padding Padding
    {
        get => padding;
        set { padding = value; SetDirty(); }
    }

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set { childAlignment = value; SetDirty(); }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    public float MinWidth => totalMin[0];
    public float PreferredWidth => totalPreferred[0];
    public float FlexibleWidth => totalFlexible[0];
    public float MinHeight => totalMin[1];
    public float PreferredHeight => totalPreferred[1];
    public float FlexibleHeight => totalFlexible[1];

    public void CalculateLayoutInput(Axis axis)
    {
        if (axis == Axis.Horizontal) CollectChildren();
        Calculate((int)axis);
    }

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected abstract void Calculate(int axis);

    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = preferred;
        totalFlexible[axis] = flexible;
    }

    protected float TotalMin(int axis) => totalMin[axis];
    protected float TotalPreferred(int axis) => totalPreferred[axis];
    protected float TotalFlexible(int axis) => totalFlexible[axis];

    void CollectChildren()
    {
        rectChildren.Clear();
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform c && c.Owner.ActiveInHierarchy && !c.Owner.destroyQueued && !UiLayout.Ignores(c)) rectChildren.Add(c);
    }

    /// <summary>Where along an axis content of the given size starts, by the alignment and padding.</summary>
    protected float GetStartOffset(int axis, float requiredSpace)
    {
        float available = RectTransform.Size.Index(axis) - (axis == 0 ? padding.Horizontal : padding.Vertical);
        float surplus = available - requiredSpace;
        var (fx, fy) = TextAnchors.Fractions(childAlignment);
        return (axis == 0 ? padding.Left : padding.Top) + surplus * (axis == 0 ? fx : fy);
    }

    /// <summary>Puts a child at a distance from the left (or top) edge, anchored at the top left.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        if (size is { } s) child.SetSizeWithCurrentAnchors((Axis)axis, s);
        var ap = child.AnchoredPosition;
        if (axis == 0) ap.X = pos + child.Size.X * child.Pivot.X;
        else ap.Y = -pos - child.Size.Y * (1f - child.Pivot.Y);
        child.AnchoredPosition = ap;
    }

    protected void SetDirty() => UiLayout.MarkForRebuild(RectTransform);

    protected internal override void OnSwitchOn()
    {
        RectTransform.layoutControllers++;
        RectTransform.layoutGroups++;
        childrenPrint = Fingerprint();
        SetDirty();
    }

    protected internal override void OnSwitchOff()
    {
        RectTransform.layoutControllers--;
        RectTransform.layoutGroups--;
        SetDirty();
        if (RectTransform.ParentRect is { } p) UiLayout.MarkForRebuild(p);
    }

    // Children can be switched on and off without any component noticing; a cheap print of the set catches it.
    protected internal override void OnLateFrame()
    {
        long print = Fingerprint();
        if (print == childrenPrint) return;
        childrenPrint = print;
        SetDirty();
    }

    long Fingerprint()
    {
        long h = 17;
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var o = kids[i].Owner;
            h = h * 31 + o.InstanceId * 2 + (o.ActiveInHierarchy && !o.destroyQueued ? 1 : 0);
        }
        return h;
    }
}

internal static class VectorAxis
{
    public static float Index(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}

/*
 * Lays children out one after another along a main axis, which IsVertical selects, and side by
 * side against the same edges on the other. Calculate adds up child sizes along the main axis and
 * takes the largest across it, then stores the totals. SetChildren reads those totals back to
 * share out the real size, so an axis must be measured before it is set. Both get their figures
 * from ChildSizes, which keeps measuring and placing in agreement.
 */
namespace Varnquist.Engine;

/// <summary>Children in a row or a column, with spacing; optionally sized by the layout and stretched to fill.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    float spacing;
    bool controlWidth, controlHeight, expandWidth, expandHeight;

    public float Spacing { get => spacing; set { spacing = value; SetDirty(); } }

    /// <summary>The layout sets the children's widths from their min, preferred and flexible sizes.</summary>
    public bool ChildControlWidth { get => controlWidth; set { controlWidth = value; SetDirty(); } }

    public bool ChildControlHeight { get => controlHeight; set { controlHeight = value; SetDirty(); } }

    /// <summary>Children share the spare width as if each were flexible.</summary>
    public bool ChildForceExpandWidth { get => expandWidth; set { expandWidth = value; SetDirty(); } }

    public bool ChildForceExpandHeight { get => expandHeight; set { expandHeight = value; SetDirty(); } }

    protected abstract bool IsVertical { get; }

    protected override void Calculate(int axis)
    {
        float combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // True when this axis is not the stacking one: width in a column, height in a row.
        bool across = IsVertical ^ (axis == 1);
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0;
        foreach (var child in rectChildren)
        {
            ChildSizes(child, axis, out float min, out float preferred, out float flexible);
            if (across)
            {
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds a spacing after every child, including the last, so one is removed: three
        // children of 50 with spacing 10 give 180 - 10 = 170 plus padding.
        if (!across && rectChildren.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        // Preferred is raised to at least the minimum, so SetChildren interpolates over a range
        // that is not negative.
        SetTotals(axis, totalMin, Math.Max(totalMin, totalPreferred), totalFlexible);
    }

    public override void SetLayoutHorizontal() => SetChildren(0);

    public override void SetLayoutVertical() => SetChildren(1);

    void SetChildren(int axis)
    {
        float size = RectTransform.Size.Index(axis);
        bool control = axis == 0 ? controlWidth : controlHeight;
        var (fx, fy) = TextAnchors.Fractions(ChildAlignment);
        float alignment = axis == 0 ? fx : fy;
        bool across = IsVertical ^ (axis == 1);
        float combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        if (across)
        {
            float inner = size - combinedPadding;
            foreach (var child in rectChildren)
            {
                ChildSizes(child, axis, out float min, out float preferred, out float flexible);
                // A flexible child takes the whole inner size, others stop at their preferred
                // size: inner 200, min 50, preferred 120 gives 120, or 200 when flexible. Math.Max
                // with min keeps the upper bound from falling below the lower one, which
                // Math.Clamp rejects by throwing.
                float required = Math.Clamp(inner, min, flexible > 0 ? Math.Max(min, size) : Math.Max(min, preferred));
                float start = GetStartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - child.Size.Index(axis)) * alignment);
            }
            return;
        }
        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexMultiplier = 0, surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // With nothing flexible the spare space moves the whole run by the alignment.
            // GetStartOffset subtracts the padding itself, so it is taken out of the total here to
            // avoid counting it twice.
            if (TotalFlexible(axis) == 0) pos = GetStartOffset(axis, TotalPreferred(axis) - combinedPadding);
            else flexMultiplier = surplus / TotalFlexible(axis);
        }
        float lerp = 0;
        // Between the two totals, children grow from min to preferred by the same fraction: totals
        // 100 and 200 in a size of 150 give 0.5. Below the minimum it stays 0, so children keep
        // their min and run past the edge. Equal totals skip the division by zero.
        if (TotalMin(axis) != TotalPreferred(axis))
            lerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        foreach (var child in rectChildren)
        {
            ChildSizes(child, axis, out float min, out float preferred, out float flexible);
            float childSize = min + (preferred - min) * lerp + flexible * flexMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - child.Size.Index(axis)) * alignment);
            // Advances by the slot, not the child's own size, so an uncontrolled child still
            // leaves its share of expanded space free.
            pos += childSize + spacing;
        }
    }

    /// <summary>
    /// Without control the current size serves as both min and preferred, so such a child is never
    /// squeezed.
    /// </summary>
    void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        bool control = axis == 0 ? controlWidth : controlHeight;
        bool expand = axis == 0 ? expandWidth : expandHeight;
        if (!control)
        {
            min = child.Size.Index(axis);
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = UiLayout.GetMinSize(child, (Axis)axis);
            preferred = UiLayout.GetPreferredSize(child, (Axis)axis);
            flexible = UiLayout.GetFlexibleSize(child, (Axis)axis);
        }
        // Raises flexibility to at least 1, so a child already at 3 still gets three times the
        // share of one at 0.
        if (expand) flexible = Math.Max(flexible, 1);
    }
}

/// <summary>Children in a column from the top.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => true;
}

/// <summary>Children in a row from the left.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => false;
}

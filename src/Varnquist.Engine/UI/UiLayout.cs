namespace Varnquist.Engine;

/// <summary>
/// Rebuilds layouts that changed, once, before clicks are tested and before drawing. A change marks the
/// highest rectangle whose layout it can affect; a rebuild measures children before parents, then sets
/// rectangles from the parents down, first across and then down (a text's height needs its width).
/// </summary>
public static class UiLayout
{
    internal sealed class State
    {
        public readonly List<RectTransform> queue = new();
        public int rebuilding;
    }

    static List<RectTransform> queue => World.Current.layout.queue;
    static ref int rebuilding => ref World.Current.layout.rebuilding;

    /// <summary>Rebuilds every layout marked since the last flush.</summary>
    public static void Flush()
    {
        var q = queue;
        for (int i = 0; i < q.Count; i++)
        {
            var rt = q[i];
            rt.layoutQueued = false;
            if (!rt.Owner.IsDestroyed && rt.Owner.ActiveInHierarchy) Rebuild(rt);
        }
        q.Clear();
    }

    /// <summary>Measures and places <paramref name="root"/> and everything below it now.</summary>
    public static void ForceRebuildImmediate(RectTransform root)
    {
        if (root.Owner.ActiveInHierarchy) Rebuild(root);
    }

    public static void MarkForRebuild(RectTransform rt)
    {
        if (rebuilding > 0) return;
        RectTransform? root = rt.layoutControllers > 0 ? rt : null;
        for (var p = rt.ParentRect; p != null && p.layoutGroups > 0; p = p.ParentRect) root = p;
        if (root == null || root.layoutQueued) return;
        root.layoutQueued = true;
        queue.Add(root);
    }

    static void Rebuild(RectTransform root)
    {
        rebuilding++;
        try
        {
            Measure(root, Axis.Horizontal);
            Place(root, Axis.Horizontal);
            Measure(root, Axis.Vertical);
            Place(root, Axis.Vertical);
        }
        finally { rebuilding--; }
    }

    static void Measure(RectTransform rt, Axis axis)
    {
        var kids = rt.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform child && child.Owner.ActiveInHierarchy) Measure(child, axis);
        MeasureSelf(rt, axis);
    }

    /// <summary>Measures the layout elements of one object, its children taken as already measured.</summary>
    internal static void MeasureSelf(RectTransform rt, Axis axis)
    {
        var comps = rt.Owner.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutElement e and Component { IsActiveAndEnabled: true }) e.CalculateLayoutInput(axis);
    }

    static void Place(RectTransform rt, Axis axis)
    {
        var comps = rt.Owner.Components;
        for (int pass = 0; pass < 2; pass++)
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutController c || comps[i] is not { IsActiveAndEnabled: true }) continue;
            if ((pass == 0) != (c is ILayoutSelfController)) continue;
            if (axis == Axis.Horizontal) c.SetLayoutHorizontal();
            else c.SetLayoutVertical();
        }
        var kids = rt.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform child && child.Owner.ActiveInHierarchy) Place(child, axis);
    }

    /// <summary>The size a layout gives a rectangle by default: an override of a <see cref="LayoutElement"/>, else the largest any component asks.</summary>
    public static float GetMinSize(RectTransform rt, Axis axis) => Get(rt, axis, 0);

    public static float GetPreferredSize(RectTransform rt, Axis axis) => Math.Max(Get(rt, axis, 0), Get(rt, axis, 1));

    public static float GetFlexibleSize(RectTransform rt, Axis axis) => Get(rt, axis, 2);

    // kind: 0 min, 1 preferred, 2 flexible.
    static float Get(RectTransform rt, Axis axis, int kind)
    {
        float best = 0;
        bool overridden = false;
        var comps = rt.Owner.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || comps[i] is not { IsActiveAndEnabled: true }) continue;
            float v = (kind, axis) switch
            {
                (0, Axis.Horizontal) => e.MinWidth,
                (0, _) => e.MinHeight,
                (1, Axis.Horizontal) => e.PreferredWidth,
                (1, _) => e.PreferredHeight,
                (_, Axis.Horizontal) => e.FlexibleWidth,
                _ => e.FlexibleHeight,
            };
            if (v < 0) continue;
            if (e is LayoutElement)
            {
                if (!overridden) best = v;
                else best = Math.Max(best, v);
                overridden = true;
            }
            else if (!overridden) best = Math.Max(best, v);
        }
        return best;
    }

    /// <summary>True when a layout element on the object asks its parent's layout to skip it.</summary>
    internal static bool Ignores(RectTransform rt)
    {
        var le = rt.Owner.GetComponent<LayoutElement>();
        return le is { IsActiveAndEnabled: true, IgnoreLayout: true };
    }
}

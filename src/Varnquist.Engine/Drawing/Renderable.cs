namespace Varnquist.Engine;

/// <summary>Anything the host draws in the world; live ones are kept in <see cref="DrawList"/>.</summary>
public abstract class Renderable : Component
{
    /// <summary>
    /// Layers from this one up are drawn after the canvases, through the same cameras: the few world effects that
    /// must show over a popup (a banner, fireworks).
    /// </summary>
    public const int OverCanvasesLayer = 1000;

    /// <summary>Drawn in layer order first, then by order within the layer.</summary>
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Shared by reference; null draws plainly. Sprites show all of it; particles and lines take its glow.</summary>
    public Material? Material { get; set; }

    internal int drawSlot = -1;

    // The figure this renderer is drawn with, found again whenever groups or parents change; and its sort keys
    // for the frame being drawn.
    internal SortingGroup? group;
    internal int groupVersion = -1;
    internal int sortOrder, sortGroupId;
    internal float sortY;

    protected internal override void OnSwitchOn() => DrawList.Add(this);

    protected internal override void OnSwitchOff() => DrawList.Remove(this);
}

/// <summary>
/// The live renderables in the order they came alive; the host sorts a copy by layer and order, a renderer in a
/// <see cref="SortingGroup"/> taking its figure's order and place.
/// </summary>
public static class DrawList
{
    internal sealed class State
    {
        public readonly List<Renderable?> items = new();
        public int holes;
        public int groupsVersion;
    }

    static List<Renderable?> items => World.Current.draw.items;
    static ref int holes => ref World.Current.draw.holes;

    /// <summary>A group came or went, or an object moved to another parent: every renderer looks for its group again.</summary>
    internal static void GroupsChanged() => World.Current.draw.groupsVersion++;

    public static int Count => items.Count - holes;

    internal static void Add(Renderable r)
    {
        if (r.drawSlot >= 0) return;
        r.drawSlot = items.Count;
        items.Add(r);
    }

    internal static void Remove(Renderable r)
    {
        if (r.drawSlot < 0) return;
        items[r.drawSlot] = null;
        r.drawSlot = -1;
        if (++holes > 64 && holes > items.Count / 2) Compact();
    }

    /// <summary>Copies the live renderables into <paramref name="into"/>, sorted for drawing.</summary>
    public static void Collect(List<Renderable> into)
    {
        into.Clear();
        int version = World.Current.draw.groupsVersion;
        foreach (var r in items)
        {
            if (r == null) continue;
            if (r.groupVersion != version)
            {
                r.group = r.SceneObject.GetComponentInParent<SortingGroup>();
                r.groupVersion = version;
            }
            var g = r.group;
            r.sortOrder = g?.SortingOrder ?? r.SortingOrder;
            r.sortGroupId = g?.SceneObject.InstanceId ?? 0;
            r.sortY = g?.StandingY ?? 0f;
            into.Add(r);
        }
        into.Sort(Compare);
    }

    // Layer, then order; loose renderers before the figures of their order, the figures from the highest standing
    // to the lowest, each figure's renderers together by their own order. Stable by arrival, so equal keys draw
    // the same way every frame.
    static readonly Comparison<Renderable> Compare = static (a, b) =>
    {
        int c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.sortOrder.CompareTo(b.sortOrder);
        if (c != 0) return c;
        c = (a.sortGroupId != 0).CompareTo(b.sortGroupId != 0);
        if (c != 0) return c;
        if (a.sortGroupId != b.sortGroupId)
        {
            c = b.sortY.CompareTo(a.sortY);
            return c != 0 ? c : a.sortGroupId.CompareTo(b.sortGroupId);
        }
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.drawSlot.CompareTo(b.drawSlot);
    };

    static void Compact()
    {
        int w = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var r = items[i];
            if (r == null) continue;
            items[w] = r;
            r.drawSlot = w++;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }
}

namespace Varnquist.Engine;

/// <summary>Anything the host draws in the world; live ones are kept in <see cref="DrawList"/>.</summary>
public abstract class Renderable : Component
{
    /// <summary>Drawn in layer order first, then by order within the layer.</summary>
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Shared by reference; null draws plainly. Sprites show all of it; particles and lines take its glow.</summary>
    public Material? Material { get; set; }

    internal int drawSlot = -1;

    protected internal override void OnSwitchOn() => DrawList.Add(this);

    protected internal override void OnSwitchOff() => DrawList.Remove(this);
}

/// <summary>The live renderables in the order they came alive; the host sorts a copy by layer and order.</summary>
public static class DrawList
{
    internal sealed class State
    {
        public readonly List<Renderable?> items = new();
        public int holes;
    }

    static List<Renderable?> items => World.Current.draw.items;
    static ref int holes => ref World.Current.draw.holes;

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
        foreach (var r in items) if (r != null) into.Add(r);
        // Stable by arrival, so equal orders draw the same way every frame.
        into.Sort(static (a, b) =>
        {
            int c = a.SortingLayer.CompareTo(b.SortingLayer);
            if (c != 0) return c;
            c = a.SortingOrder.CompareTo(b.SortingOrder);
            return c != 0 ? c : a.drawSlot.CompareTo(b.drawSlot);
        });
    }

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

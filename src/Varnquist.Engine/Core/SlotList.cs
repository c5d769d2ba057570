/*
 * Backs the per-frame hook walks. Each component stores its own index through getSlot and setSlot,
 * negative when absent, so Add and Remove need no search. Remove leaves a hole during a walk, and
 * the last walk to end calls Compact, which keeps the order and corrects the stored indices.
 */
namespace Varnquist.Engine;

/// <summary>
/// A list of components that keeps its order, tolerates removal while it is walked (the slot is emptied and
/// compacted afterwards) and walks only the entries present when the walk began.
/// </summary>
internal sealed class SlotList
{
    readonly List<Component?> items = new();
    readonly Func<Component, int> getSlot;
    readonly Action<Component, int> setSlot;
    int holes, walking;

    public SlotList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int Count => items.Count - holes;

    public void Add(Component c)
    {
        if (getSlot(c) >= 0) return;
        setSlot(c, items.Count);
        items.Add(c);
    }

    public void Remove(Component c)
    {
        int slot = getSlot(c);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(c, -1);
        holes++;
        // Nested walks are counted too, so entries do not shift under an outer loop.
        if (walking == 0) Compact();
    }

    public void Clear()
    {
        foreach (var c in items) if (c != null) setSlot(c, -1);
        items.Clear();
        holes = 0;
    }

    public void Walk(Action<Component> call)
    {
        walking++;
        try
        {
            // Fixed here, so a component added by a hook waits for the next walk.
            int n = items.Count;
            for (int i = 0; i < n; i++)
            {
                var c = items[i];
                if (c != null) Runtime.Guard(c, call);
            }
        }
        finally
        {
            walking--;
            if (walking == 0 && holes > 0) Compact();
        }
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var c = items[r];
            if (c == null) continue;
            // [A, null, C] becomes [A, C], and C's stored index goes from 2 to 1.
            items[w] = c;
            setSlot(c, w);
            w++;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }
}

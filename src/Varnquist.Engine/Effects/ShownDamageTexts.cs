using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>One floating text as it shows this frame.</summary>
public readonly struct ShownDamageText
{
    public string Text { get; init; }

    public DamageTextStyle Style { get; init; }

    public Vector2 Position { get; init; }

    /// <summary>0 (gone) to 1 (opaque).</summary>
    public float Alpha { get; init; }

    /// <summary>The pool slot the text lives in, the same every frame of its life: a key for a drawer's caches.</summary>
    public int Slot { get; init; }
}

/// <summary>
/// The texts of a <see cref="DamageTextService"/> on show now, oldest first. A struct with a struct enumerator, so
/// the renderer walks hundreds a frame without allocating, and without the pool's own bookkeeping running.
/// </summary>
public readonly struct ShownDamageTexts(DamageTextService service)
{
    public Enumerator GetEnumerator() => new(service);

    public struct Enumerator(DamageTextService service)
    {
        int i = -1;

        public ShownDamageText Current { get; private set; }

        public bool MoveNext()
        {
            if (!service.Visible) return false;
            while (++i < service.count)
            {
                if (!service.Current(i, out var entry, out var position, out float alpha)) continue;
                Current = new ShownDamageText
                {
                    Text = entry.Text, Style = entry.Style, Position = position, Alpha = alpha, Slot = service.SlotOf(i),
                };
                return true;
            }
            return false;
        }
    }
}

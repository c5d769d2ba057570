using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Varnquist.Engine.Desktop;

/// <summary>
/// The size of each floating text at the pixel size it was last drawn, kept by pool slot: measuring hundreds of
/// texts every frame costs more than drawing them. A slot's text or size changing measures again.
/// </summary>
internal sealed class TextMeasures
{
    struct Measure
    {
        public string? Text;
        public float Pixels;
        public Vector2 Size;
    }

    Measure[] slots = [];

    /// <summary>Room for a pool of <paramref name="capacity"/> texts, made the first time it is drawn rather than mid-run.</summary>
    public void Fit(int capacity)
    {
        if (capacity > slots.Length) Array.Resize(ref slots, capacity);
    }

    public Vector2 Of(int slot, string text, float pixels, SpriteFontBase font)
    {
        ref var m = ref slots[slot];
        // Number texts come from a cache of strings, so the same reference is the same text.
        if (!ReferenceEquals(m.Text, text) || m.Pixels != pixels)
        {
            m.Text = text;
            m.Pixels = pixels;
            m.Size = font.MeasureString(text);
        }
        return m.Size;
    }
}

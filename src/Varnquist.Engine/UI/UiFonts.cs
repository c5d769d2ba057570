using FontStashSharp;

namespace Varnquist.Engine;

/// <summary>
/// The one font of the UI, found and loaded once for the process. Measuring needs no graphics device, so layouts
/// and tests run headless; the desktop renderer draws with the same font system, so drawn text matches the layout.
/// Worlds on several threads share the font system: each world keeps its own measurements, and a measurement the
/// world has not made yet asks the font system under its lock.
/// </summary>
public static class UiFonts
{
    static readonly object gate = new();
    static FontSystem? system;

    internal sealed class State
    {
        public readonly Dictionary<int, FontMetrics> metrics = new();
    }

    /// <summary>The loaded font system; the first use finds the font and throws <see cref="FontNotFoundException"/> when there is none.</summary>
    public static FontSystem System
    {
        get
        {
            lock (gate) return system ??= Load(FontLocator.Find());
        }
    }

    /// <summary>Held while the font system is asked anything outside the one thread that draws.</summary>
    internal static object Gate => gate;

    /// <summary>Loads the font now, so a missing font stops the start with a clear message.</summary>
    public static void EnsureLoaded() => _ = System;

    internal static FontSystem Load(string path)
    {
        // Straight alpha in the glyph atlas, so text blends like every other UI texture.
        var fs = new FontSystem(new FontSystemSettings { PremultiplyAlpha = false }) { UseKernings = false };
        try { fs.AddFont(File.ReadAllBytes(path)); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            fs.Dispose();
            throw new FontNotFoundException($"The font \"{path}\" could not be loaded ({e.Message}). Set {FontLocator.Setting} to a .ttf file.");
        }
        DebugLog.Log($"UI font: {path}");
        return fs;
    }

    /// <summary>How tall a capital is drawn at <paramref name="pixelSize"/> (the font's size in pixels, its line height).</summary>
    public static float CapitalHeight(float pixelSize)
    {
        var fs = System;
        lock (gate)
        {
            var glyphs = fs.GetFont(Math.Max(1f, pixelSize)).GetGlyphs("H", Microsoft.Xna.Framework.Vector2.Zero);
            return glyphs.Count > 0 ? glyphs[0].Bounds.Height : 0f;
        }
    }

    /// <summary>True when the font has a picture for <paramref name="c"/>; one it lacks is drawn as nothing.</summary>
    public static bool Draws(char c)
    {
        var fs = System;
        lock (gate)
        {
            var glyphs = fs.GetFont(32).GetGlyphs(c.ToString(), Microsoft.Xna.Framework.Vector2.Zero);
            return glyphs.Count > 0 && glyphs[0].Bounds.Width > 0;
        }
    }

    internal static FontMetrics Metrics(int size)
    {
        size = Math.Max(1, size);
        var metrics = World.Current.fonts.metrics;
        if (!metrics.TryGetValue(size, out var m))
        {
            var fs = System;
            lock (gate) m = new FontMetrics(fs.GetFont(size));
            metrics[size] = m;
        }
        return m;
    }
}

/// <summary>Advances and line metrics of the font at one size, measured once a character.</summary>
internal sealed class FontMetrics
{
    readonly DynamicSpriteFont font;
    readonly Dictionary<char, float> advances = new();

    public FontMetrics(DynamicSpriteFont font)
    {
        // Made under the font system's lock.
        this.font = font;
        LineHeight = font.LineHeight;
        // The bottom of a capital sits on the baseline.
        var glyphs = font.GetGlyphs("H", Microsoft.Xna.Framework.Vector2.Zero);
        Baseline = glyphs.Count > 0 ? glyphs[0].Bounds.Bottom : LineHeight * 0.8f;
        if (Baseline <= 0 || Baseline > LineHeight) Baseline = LineHeight * 0.8f;
    }

    public float LineHeight { get; }

    /// <summary>From the top of the line box down to the baseline.</summary>
    public float Baseline { get; }

    public float Advance(char c)
    {
        if (!advances.TryGetValue(c, out var a))
        {
            if (char.IsSurrogate(c)) a = 0;
            else lock (UiFonts.Gate) a = font.MeasureString(c.ToString()).X;
            advances[c] = a;
        }
        return a;
    }
}

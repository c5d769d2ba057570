/*
 * Checks the texts of each listed screen, with the japanese flag as given, for size and for
 * characters the font lacks. Both theories put the screen up through ShownScreens and read what is
 * drawn while its host is alive. Smallest measures the canvas texts and the floating damage
 * numbers and returns the worst case, so a failure names one text.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>Every text a screen draws can be read at the default window: its capitals at least 12 pixels tall.</summary>
public sealed class TextSizeTests
{
    const float SmallestCapitals = 12f;

    public static TheoryData<string, bool> Screens() => ShownScreens.All();

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_text_of_a_screen_is_drawn_with_capitals_under_12_pixels_at_the_default_window(string screen, bool japanese)
    {
        using var host = ShownScreens.Shown(screen, japanese);

        var (capitals, text) = Smallest();
        // Must be checked first: with nothing drawn, the height stays at float.MaxValue and would
        // pass the size check.
        Assert.True(text != null, $"{screen}: no text drawn");
        Assert.True(capitals >= SmallestCapitals, $"{screen}: \"{text}\" is drawn with capitals {capitals} pixels tall");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_character_a_screen_draws_is_in_the_font(string screen, bool japanese)
    {
        using var host = ShownScreens.Shown(screen, japanese);

        var drawn = new List<UiDrawItem>();
        UiDrawList.Collect(drawn);
        // Characters are tested one by one, so halves of surrogate pairs, which mean nothing
        // alone, are passed over, as is white space. Distinct lists a repeated fault once.
        var missing = drawn.Select(d => d.Graphic).OfType<UiText>()
            .SelectMany(t => t.ShownText.Where(c => !char.IsWhiteSpace(c) && !char.IsSurrogate(c) && !UiFonts.Draws(c)).Select(c => $"'{c}' (U+{(int)c:X4}) in \"{t.ShownText}\""))
            .Distinct();
        Assert.Empty(missing);
    }

    /// <summary>The smallest capitals drawn this frame, on the canvases and among the field's floating numbers, and that text.</summary>
    static (float Capitals, string? Text) Smallest()
    {
        float smallest = float.MaxValue;
        string? which = null;
        var drawn = new List<UiDrawItem>();
        UiDrawList.Collect(drawn);
        foreach (var item in drawn)
        {
            // Leaves out texts less than half opaque, whether through the item's alpha or their
            // own colour (128 of 255).
            if (item.Graphic is not UiText text || item.Alpha < 0.5f || text.Color.A < 128) continue;
            float scale = text.GlyphScale(item.CanvasScale);
            // Runs of one text can differ in size, so each is measured and blank ones are skipped.
            foreach (var run in text.Layout.Runs)
            {
                if (string.IsNullOrWhiteSpace(text.ShownText.Substring(run.Start, run.Length))) continue;
                float capitals = Capitals(run.Size * scale);
                if (capitals < smallest) (smallest, which) = (capitals, text.ShownText);
            }
        }
        // The floating numbers are measured apart from the canvas draw list, and only while some
        // are showing.
        if (SceneObject.FindActive("TextDamageManager")?.GetComponent<DamageTextService>() is { Visible: true, Count: > 0 } texts && Camera.Main is { } cam)
        {
            // Pixels per world unit: a viewport 900 pixels high with a half height of 5 gives 900
            // / 10 = 90.
            float ppu = cam.Viewport.ToPixels(Screen.Width, Screen.Height).Height / (2f * cam.HalfHeight);
            // One number on show is enough to have all four styles measured, including those not
            // in use at that moment.
            foreach (var key in new[] { DamageTextService.Default, DamageTextService.Critical, DamageTextService.Invincible, DamageTextService.Recover })
            {
                // The size is rounded to whole pixels before measuring: 0.28 units at 90 pixels
                // each is 25.2, taken as 25.
                float capitals = Capitals(MathF.Round(texts.StyleOf(key).Size * ppu));
                if (capitals < smallest) (smallest, which) = (capitals, "damage text " + key);
            }
        }
        return (smallest, which);
    }

    static float Capitals(float pixelSize) => UiFonts.CapitalHeight(pixelSize);
}

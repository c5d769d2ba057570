using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

/// <summary>
/// Every text a screen shows stands out from what is behind it, at the default window: a contrast of at least
/// 4.5 to 1 against the canvas under its glyphs, or against its own outline where the field shows through, and
/// nothing of the canvas drawn over it. A text that something covers whole (a popup's dimmed backdrop) is not
/// being shown and is left out.
/// </summary>
public sealed class TextReadabilityTests
{
    const float LeastContrast = 4.5f;

    /// <summary>How much of the field may show through behind a text that has no outline.</summary>
    const float FieldShowing = 0.05f;

    public static TheoryData<string, bool> Screens() => ShownScreens.All();

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_shown_text_has_a_contrast_of_at_least_4_5_to_1_and_nothing_drawn_over_it(string screen, bool japanese)
    {
        using var host = ShownScreens.Shown(screen, japanese);
        var picture = new UiPicture();

        var faults = new List<string>();
        int read = 0;
        for (int i = 0; i < picture.Items.Count; i++)
        {
            var item = picture.Items[i];
            if (item.Graphic is not UiText text || item.Alpha < 0.5f || text.Color.A < 128) continue;
            var points = UiPicture.InkPoints(item).Where(p => item.Clip.Contains(p)).ToList();
            if (points.Count == 0) continue;
            string name = $"\"{text.ShownText.Replace('\n', ' ')}\" ({Path(text)})";
            if (Covered(picture, i, points)) continue;
            if (Over(picture, i, points) is { } over)
            {
                faults.Add($"{name}: {over} is drawn over it");
                continue;
            }
            read++;
            if (Contrast(picture, i, text, points) is { } low) faults.Add($"{name}: {low}");
        }
        Assert.True(read > 0, $"{screen}: no text is shown");
        Assert.True(faults.Count == 0, $"{screen}:\n" + string.Join("\n", faults));
    }

    // A later graphic over every point of the text at least a third opaque hides it.
    static bool Covered(UiPicture picture, int index, List<Vector2> points)
    {
        for (int j = index + 1; j < picture.Items.Count; j++)
            if (points.All(p => picture.Cover(j, p) >= 0.3f)) return true;
        return false;
    }

    static string? Over(UiPicture picture, int index, List<Vector2> points)
    {
        for (int j = index + 1; j < picture.Items.Count; j++)
            if (points.Any(p => picture.Cover(j, p) >= 0.1f)) return Path(picture.Items[j].Graphic);
        return null;
    }

    /// <summary>The worst contrast among the points, or null when every point reads.</summary>
    static string? Contrast(UiPicture picture, int index, UiText text, List<Vector2> points)
    {
        var item = picture.Items[index];
        var tint = text.StateTint.ToVector4();
        float worst = float.MaxValue;
        string? why = null;
        foreach (var p in points)
        {
            var (behind, world) = picture.Behind(index, p);
            foreach (var run in text.Layout.Runs)
            {
                var c = (run.Color ?? text.Color).ToVector4() * tint;
                var ink = new Vector3(c.X, c.Y, c.Z);
                float alpha = c.W * text.Color.A / 255f * item.Alpha;
                float ratio;
                if (text.HasOutline)
                {
                    var o = text.OutlineColor.ToVector4();
                    ratio = Ratio(ink, new Vector3(o.X, o.Y, o.Z));
                }
                else if (world > FieldShowing)
                {
                    return $"the field shows through behind it ({world:P0}) and it has no outline";
                }
                else ratio = Ratio(ink * alpha + behind * (1f - alpha), behind);
                if (ratio < worst) (worst, why) = (ratio, $"contrast {ratio:F2} of {Hex(ink)} against {Hex(text.HasOutline ? OutlineOf(text) : behind)} at {p.X:F0}, {p.Y:F0}");
            }
        }
        return worst < LeastContrast ? why : null;
    }

    static Vector3 OutlineOf(UiText text)
    {
        var o = text.OutlineColor.ToVector4();
        return new Vector3(o.X, o.Y, o.Z);
    }

    /// <summary>The contrast ratio of two colours by their relative luminance (sRGB).</summary>
    public static float Ratio(Vector3 a, Vector3 b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    static float Luminance(Vector3 c) => 0.2126f * Linear(c.X) + 0.7152f * Linear(c.Y) + 0.0722f * Linear(c.Z);

    static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    static string Hex(Vector3 c) => $"#{(int)(c.X * 255 + 0.5f):X2}{(int)(c.Y * 255 + 0.5f):X2}{(int)(c.Z * 255 + 0.5f):X2}";

    static string Path(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t != null && names.Count < 4; t = t.Parent) names.Insert(0, t.Owner.Name);
        return string.Join("/", names);
    }
}

using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Builds the "FadeCanvas" every scene holds: a canvas above the others with the fade and its full-screen cover.</summary>
public static class FadeCanvas
{
    public enum Cover
    {
        /// <summary>An iris that closes from the edges (<see cref="FadeImage"/>).</summary>
        Iris,
        /// <summary>A diagonal wipe from the top left (<see cref="FadeUI"/>).</summary>
        Wipe,
    }

    /// <summary>Drawn over every other canvas of a scene.</summary>
    public const int SortingOrder = 100;

    const int MaskWidth = 36, MaskHeight = 64;

    // Made once for the process; nothing draws into them afterwards.
    static readonly Lazy<Texture> irisMask = new(() => Mask("fade-iris", (u, v) =>
        MathF.Min(1f, MathF.Sqrt(u * u + v * v * 3.16f) / MathF.Sqrt(1f + 3.16f))));
    static readonly Lazy<Texture> wipeMask = new(() => Mask("fade-wipe", (u, v) => (u + v) / 4f + 0.5f));

    public static Fade Create(Fade.FadeState state = Fade.FadeState.Auto, Cover cover = Cover.Iris)
    {
        var o = new SceneObject(Fade.ObjectName, rect: true);
        o.Add(new Canvas { SortingOrder = SortingOrder });
        if (cover == Cover.Iris) o.Add(new FadeImage { maskTexture = IrisMask(), Color = Color.Black });
        else o.Add(new FadeUI { maskTexture = WipeMask(), Color = Color.Black });
        var blocker = new SceneObject("Blocker", rect: true);
        blocker.SetParent(o, false);
        ((RectTransform)blocker.Transform).Stretch();
        blocker.AddComponent<Image>().Color = Color.Transparent;
        blocker.SetActive(false);
        return o.Add(new Fade { fadeState = state, blocker = blocker });
    }

    /// <summary>Brightest at the corners: in the cover's sense those pixels close first.</summary>
    public static Texture IrisMask() => irisMask.Value;

    /// <summary>Darkest at the top left, where the wipe begins.</summary>
    public static Texture WipeMask() => wipeMask.Value;

    // u and v run from -1 to 1 across and down the mask.
    static Texture Mask(string name, Func<float, float, float> grey)
    {
        var t = new Texture(MaskWidth, MaskHeight) { Name = name };
        for (int y = 0; y < MaskHeight; y++)
        for (int x = 0; x < MaskWidth; x++)
        {
            float u = (x + 0.5f) / MaskWidth * 2f - 1f, v = (y + 0.5f) / MaskHeight * 2f - 1f;
            byte g = (byte)Math.Clamp(MathF.Round(grey(u, v) * 255f), 0f, 255f);
            t.SetPixel(x, y, new Color(g, g, g, (byte)255));
        }
        t.Apply();
        return t;
    }
}

using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// The root of a UI tree drawn over the world. Its rectangle is the game's band of the window
/// (<see cref="Screen.GameArea"/>) measured in canvas units: the reference resolution scaled to the band, matching
/// its width, its height or a blend of both. World space under a canvas is window pixels with y up, so screen
/// points convert without a camera.
/// </summary>
public sealed class Canvas : Component
{
    internal sealed class State
    {
        public readonly List<Canvas> live = new(), sorted = new();
        public bool sortDirty;
        public int arrivals;
    }

    static State S => World.Current.canvases;
    static List<Canvas> liveCanvases => S.live;
    static List<Canvas> sorted => S.sorted;
    static ref bool sortDirty => ref S.sortDirty;

    int arrival, fittedScreenHeight = -1, sortingOrder;
    Rectangle fittedBand;
    Vector2 referenceResolution = new(1080, 1800);
    float match;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set { referenceResolution = value; fittedScreenHeight = -1; Fit(); }
    }

    /// <summary>0 scales by the width, 1 by the height, between blends them.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set { match = Math.Clamp(value, 0f, 1f); fittedScreenHeight = -1; Fit(); }
    }

    /// <summary>Canvases with a higher order are drawn above and hit first.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set { sortingOrder = value; sortDirty = true; }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>True when no canvas sits above this one; only root canvases fit the band.</summary>
    public bool IsRoot
    {
        get
        {
            for (var p = Transform.Parent; p != null; p = p.Parent)
                if (p is RectTransform { canvas: { IsActiveAndEnabled: true } }) return false;
            return true;
        }
    }

    protected internal override void OnCreate()
    {
        if (SceneObject.Transform is not Engine.RectTransform)
            throw new InvalidOperationException($"{SceneObject.Name}: a canvas needs an object made with rect: true");
    }

    protected internal override void OnSwitchOn()
    {
        arrival = ++S.arrivals;
        liveCanvases.Add(this);
        sortDirty = true;
        RectTransform.canvas = this;
        EventSystem.Ensure();
        fittedScreenHeight = -1;
        Fit();
    }

    protected internal override void OnSwitchOff()
    {
        liveCanvases.Remove(this);
        sortDirty = true;
        if (RectTransform.canvas == this) RectTransform.canvas = null;
    }

    /// <summary>Sizes the root rectangle to the game's band of the window when either changed.</summary>
    internal void Fit()
    {
        if (!IsActiveAndEnabled || !IsRoot) return;
        var band = Screen.GameArea;
        if (band == fittedBand && Screen.Height == fittedScreenHeight) return;
        fittedBand = band;
        fittedScreenHeight = Screen.Height;
        int w = band.Width, h = band.Height;
        float lw = MathF.Log2(w / Math.Max(1f, referenceResolution.X));
        float lh = MathF.Log2(h / Math.Max(1f, referenceResolution.Y));
        float s = MathF.Pow(2f, lw + (lh - lw) * match);
        ScaleFactor = s;
        var rt = RectTransform;
        rt.LocalScale = new Vector3(s, s, 1f);
        rt.LocalRotation = 0;
        rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = new Vector2(w / s, h / s);
        rt.Position = new Vector3(ScreenToWorld(new Vector2(band.X + w / 2f, band.Y + h / 2f)), 0);
    }

    /// <summary>The live root canvases, lowest order first (equal orders by arrival).</summary>
    public static IReadOnlyList<Canvas> RootsInDrawOrder
    {
        get
        {
            if (sortDirty)
            {
                sorted.Clear();
                foreach (var c in liveCanvases) if (c.IsRoot) sorted.Add(c);
                sorted.Sort(static (a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.arrival.CompareTo(b.arrival));
                sortDirty = false;
            }
            return sorted;
        }
    }

    internal static void FitAll()
    {
        for (int i = 0; i < liveCanvases.Count; i++) liveCanvases[i].Fit();
    }

    // A canvas put under another one, or taken out, changes which canvases are roots.
    internal static void HierarchyChanged() => sortDirty = true;

    /// <summary>Window pixels (origin top left) to the world space of canvases (y up).</summary>
    public static Vector2 ScreenToWorld(Vector2 screen) => new(screen.X, Screen.Height - screen.Y);

    public static Vector2 WorldToScreen(Vector2 world) => new(world.X, Screen.Height - world.Y);
}

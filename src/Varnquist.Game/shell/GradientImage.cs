using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Paints the graphic on its object with a colour gradient along one axis. Every quad is cut where a key of the
/// gradient falls inside it, so the colours change exactly at the keys rather than only at the quad's corners.
/// </summary>
public sealed class GradientImage : MeshEffect
{
    /// <summary>Colour keys and alpha keys, each at a time from 0 to 1, blended linearly between neighbours.</summary>
    public sealed class Gradient
    {
        public readonly record struct ColorKey(Color color, float time);

        public readonly record struct AlphaKey(float alpha, float time);

        ColorKey[] colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
        AlphaKey[] alphaKeys = [new(1f, 0f), new(1f, 1f)];

        public Gradient() { }

        public Gradient(ColorKey[] colors, AlphaKey[] alphas) => SetKeys(colors, alphas);

        /// <summary>In time order.</summary>
        public IReadOnlyList<ColorKey> ColorKeys => colorKeys;

        /// <summary>In time order.</summary>
        public IReadOnlyList<AlphaKey> AlphaKeys => alphaKeys;

        public void SetKeys(ColorKey[] colors, AlphaKey[] alphas)
        {
            if (colors.Length == 0 || alphas.Length == 0) throw new ArgumentException("a gradient needs at least one colour key and one alpha key");
            colorKeys = colors.OrderBy(k => k.time).ToArray();
            alphaKeys = alphas.OrderBy(k => k.time).ToArray();
        }

        /// <summary>The colour at <paramref name="time"/>, each channel from 0 to 1.</summary>
        public Vector4 Evaluate(float time)
        {
            var rgb = Blend(colorKeys, time, static k => k.time, static k => k.color.ToVector3());
            float a = Blend(alphaKeys, time, static k => k.time, static k => new Vector3(k.alpha, 0, 0)).X;
            return new Vector4(rgb, a);
        }

        static Vector3 Blend<T>(T[] keys, float time, Func<T, float> at, Func<T, Vector3> value)
        {
            if (time <= at(keys[0])) return value(keys[0]);
            for (int i = 1; i < keys.Length; i++)
            {
                float t1 = at(keys[i]);
                if (time > t1) continue;
                float t0 = at(keys[i - 1]);
                float f = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
                return Vector3.Lerp(value(keys[i - 1]), value(keys[i]), f);
            }
            return value(keys[^1]);
        }
    }

    // Entry offsets of a quad's far edge (A B C C D A): the right edge across, the top edge up.
    static readonly int[] FarHorizontal = [2, 3, 4];
    static readonly int[] FarVertical = [1, 2, 3];

    // The new quad beyond a cut, as (its entry, the cut quad's entry copied): first the old far edge, then the
    // cut edge once moved.
    static readonly (int slot, int from)[] FarCopiesHorizontal = [(2, 2), (3, 2), (4, 4)];
    static readonly (int slot, int from)[] CutCopiesHorizontal = [(0, 4), (1, 2), (5, 4)];
    static readonly (int slot, int from)[] FarCopiesVertical = [(1, 1), (2, 2), (3, 2)];
    static readonly (int slot, int from)[] CutCopiesVertical = [(0, 1), (4, 2), (5, 1)];

    Gradient gradient = new();
    Axis axis = Axis.Vertical;

    public readonly List<UiVertex> _vertexList = new();
    public Vector2 _minMax;
    public int _axisIndex;

    public Gradient _gradient
    {
        get => gradient;
        set { gradient = value; Refresh(); }
    }

    public Axis _axis
    {
        get => axis;
        set { axis = value; Refresh(); }
    }

    /// <summary>Call after changing the keys of <see cref="_gradient"/> in place.</summary>
    public void SetDirty() => Refresh();

    public override void ModifyMesh(List<UiVertex> triangleStream)
    {
        _vertexList.Clear();
        _vertexList.AddRange(triangleStream);
        CreateGradientMesh();
        SetVertexColor();
        triangleStream.Clear();
        triangleStream.AddRange(_vertexList);
    }

    public void CreateGradientMesh()
    {
        _axisIndex = (int)axis;
        if (_vertexList.Count == 0) { _minMax = Vector2.Zero; return; }
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var v in _vertexList)
        {
            float c = Coord(v);
            lo = MathF.Min(lo, c);
            hi = MathF.Max(hi, c);
        }
        _minMax = new Vector2(lo, hi);
        foreach (var key in gradient.ColorKeys) DivideCheck(key.time);
        foreach (var key in gradient.AlphaKeys) DivideCheck(key.time);
    }

    public void DivideCheck(float key)
    {
        // Quads appended by this call are already on the right side of this key.
        int n = _vertexList.Count;
        float k = Math.Clamp(key, 0f, 1f);
        for (int i = 0; i + 6 <= n; i += 6)
        {
            QuadRange(i, uv: false, out float lo, out float hi);
            if (Normalise(lo) < key && key < Normalise(hi))
                Divide(i, _minMax.X + k * (_minMax.Y - _minMax.X));
        }
    }

    public void Divide(int startIndex, float targetValue)
    {
        int i = startIndex;
        var far = _axisIndex == 0 ? FarHorizontal : FarVertical;
        Span<UiVertex> added = stackalloc UiVertex[6];
        var (farCopies, cutCopies) = _axisIndex == 0 ? (FarCopiesHorizontal, CutCopiesHorizontal) : (FarCopiesVertical, CutCopiesVertical);
        foreach (var (slot, from) in farCopies) added[slot] = GetVertex(i + from);

        QuadRange(i, uv: false, out float lo, out float hi);
        QuadRange(i, uv: true, out float uvLo, out float uvHi);
        float t = lo == hi ? 0f : Math.Clamp((targetValue - lo) / (hi - lo), 0f, 1f);
        float uvCut = uvLo + (uvHi - uvLo) * t;

        foreach (int o in far)
        {
            var v = _vertexList[i + o];
            if (_axisIndex == 0) { v.Position.X = targetValue; v.Uv0.X = uvCut; }
            else { v.Position.Y = targetValue; v.Uv0.Y = uvCut; }
            _vertexList[i + o] = v;
        }

        foreach (var (slot, from) in cutCopies) added[slot] = GetVertex(i + from);
        foreach (var v in added) _vertexList.Add(v);
    }

    public void SetVertexColor()
    {
        for (int i = 0; i < _vertexList.Count; i++)
        {
            var v = _vertexList[i];
            float t = _minMax.X == _minMax.Y ? 0f : Math.Clamp((Coord(v) - _minMax.X) / (_minMax.Y - _minMax.X), 0f, 1f);
            v.Color = ToBytes(gradient.Evaluate(t));
            _vertexList[i] = v;
        }
    }

    /// <summary>A fresh vertex with only the position and the first texture coordinate of entry <paramref name="index"/>.</summary>
    public UiVertex GetVertex(int index)
    {
        var src = _vertexList[index];
        return new UiVertex { Position = src.Position, Uv0 = src.Uv0 };
    }

    static Color ToBytes(Vector4 c) => new(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(c.W));

    static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);

    float Coord(in UiVertex v) => _axisIndex == 0 ? v.Position.X : v.Position.Y;

    float Uv(in UiVertex v) => _axisIndex == 0 ? v.Uv0.X : v.Uv0.Y;

    float Normalise(float value) =>
        _minMax.X == _minMax.Y ? 0f : Math.Clamp((value - _minMax.X) / (_minMax.Y - _minMax.X), 0f, 1f);

    /// <summary>The smallest and largest coordinate along the axis among a quad's six entries, of the position or the texture coordinate.</summary>
    void QuadRange(int i, bool uv, out float lo, out float hi)
    {
        lo = float.MaxValue;
        hi = float.MinValue;
        for (int j = i; j < i + 6; j++)
        {
            float c = uv ? Uv(_vertexList[j]) : Coord(_vertexList[j]);
            lo = MathF.Min(lo, c);
            hi = MathF.Max(hi, c);
        }
    }
}

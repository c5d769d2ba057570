using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>A stretch of shown characters with one style. A null colour means the text's own colour.</summary>
public readonly record struct TextSpan(int Start, int Length, Color? Color, int Size, bool Bold);

/// <summary>
/// Splits a text with the tags &lt;color=#RRGGBB&gt; (or #RRGGBBAA), &lt;size=N&gt; and &lt;b&gt;, nested,
/// into the characters that show and their styles. A tag that is malformed, unknown or closes nothing
/// open shows as it is written.
/// </summary>
public static class RichText
{
    enum Kind { Color, Size, Bold }

    readonly record struct Open(Kind Kind, Color Color, int Size);

    /// <summary>The shown characters; <paramref name="spans"/> gets their styles, in order, covering all of them.</summary>
    public static string Parse(string source, int baseSize, List<TextSpan> spans)
    {
        spans.Clear();
        var shown = new StringBuilder(source.Length);
        var stack = new List<Open>();
        int spanStart = 0;
        var style = Style(stack, baseSize);
        int i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<' && TryTag(source, i, stack, out int end))
            {
                var next = Style(stack, baseSize);
                if (next != style)
                {
                    Flush(spans, spanStart, shown.Length - spanStart, style);
                    spanStart = shown.Length;
                    style = next;
                }
                i = end;
                continue;
            }
            shown.Append(source[i]);
            i++;
        }
        Flush(spans, spanStart, shown.Length - spanStart, style);
        return shown.ToString();
    }

    static void Flush(List<TextSpan> spans, int start, int length, (Color? c, int size, bool bold) style)
    {
        if (length <= 0) return;
        spans.Add(new TextSpan(start, length, style.c, style.size, style.bold));
    }

    static (Color? c, int size, bool bold) Style(List<Open> stack, int baseSize)
    {
        Color? c = null;
        int size = baseSize;
        bool bold = false;
        foreach (var o in stack)
        {
            switch (o.Kind)
            {
                case Kind.Color: c = o.Color; break;
                case Kind.Size: size = o.Size; break;
                case Kind.Bold: bold = true; break;
            }
        }
        return (c, size, bold);
    }

    // Applies the tag at source[start] to the stack when it is one; end is just past its '>'.
    static bool TryTag(string source, int start, List<Open> stack, out int end)
    {
        end = source.IndexOf('>', start + 1);
        if (end < 0) return false;
        var body = source.AsSpan(start + 1, end - start - 1);
        end++;
        if (body.Length > 0 && body[0] == '/')
        {
            Kind kind;
            var name = body[1..];
            if (name.SequenceEqual("color")) kind = Kind.Color;
            else if (name.SequenceEqual("size")) kind = Kind.Size;
            else if (name.SequenceEqual("b")) kind = Kind.Bold;
            else return false;
            for (int k = stack.Count - 1; k >= 0; k--)
            {
                if (stack[k].Kind != kind) continue;
                stack.RemoveAt(k);
                return true;
            }
            return false;
        }
        if (body.SequenceEqual("b")) { stack.Add(new Open(Kind.Bold, default, 0)); return true; }
        if (body.StartsWith("color="))
        {
            if (!TryColor(Unquote(body[6..]), out var c)) return false;
            stack.Add(new Open(Kind.Color, c, 0));
            return true;
        }
        if (body.StartsWith("size="))
        {
            if (!int.TryParse(Unquote(body[5..]), NumberStyles.None, CultureInfo.InvariantCulture, out int size) || size <= 0) return false;
            stack.Add(new Open(Kind.Size, default, size));
            return true;
        }
        return false;
    }

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && v[0] == '"' && v[^1] == '"' ? v[1..^1] : v;

    /// <summary>Reads #RRGGBB or #RRGGBBAA.</summary>
    public static bool TryColor(ReadOnlySpan<char> v, out Color color)
    {
        color = default;
        if (v.Length is not (7 or 9) || v[0] != '#') return false;
        if (!uint.TryParse(v[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint n)) return false;
        if (v.Length == 7) n = (n << 8) | 0xFF;
        color = new Color((byte)(n >> 24), (byte)(n >> 16), (byte)(n >> 8), (byte)n);
        return true;
    }
}

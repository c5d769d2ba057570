using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// A stretch of one style on one line: characters of the shown string, the left and top of its box (y up), its
/// width and its style.
/// </summary>
public readonly record struct TextRun(int Start, int Length, float X, float Top, float Width, int Size, Color? Color, bool Bold);

/// <summary>
/// Lines and runs of a parsed text inside a rectangle: wrapped at spaces and between Japanese characters (no
/// line starting with a closing mark or ending with an opening one, no Japanese character left alone on a
/// paragraph's last line), aligned, and spaced by the tallest size on each line. Built once and kept until the
/// text changes.
/// </summary>
public sealed class TextLayout
{
    readonly List<TextRun> runs = new();
    readonly List<(int start, int end, float width)> lines = new();

    public IReadOnlyList<TextRun> Runs => runs;

    public int LineCount => lines.Count;

    /// <summary>Width of the widest line and height of all lines, in local units.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The area the runs cover, in local units.</summary>
    public Rect Bounds { get; private set; }

    /// <param name="wrapWidth">the width to wrap at, or infinity not to wrap</param>
    public void Build(string shown, List<TextSpan> spans, Rect rect, float wrapWidth, TextAnchor alignment, float lineSpacing, bool truncate)
    {
        runs.Clear();
        lines.Clear();
        BreakLines(shown, spans, wrapWidth);

        var (ax, ay) = TextAnchors.Fractions(alignment);
        var heights = new (float asc, float desc)[lines.Count];
        float total = 0, widest = 0;
        int baseSize = spans.Count > 0 ? spans[0].Size : 1;
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, end, width) = lines[l];
            float asc = 0, desc = 0;
            ForEachStyle(spans, start, end, (s, _, _) =>
            {
                var m = UiFonts.Metrics(s.Size);
                asc = Math.Max(asc, m.Baseline);
                desc = Math.Max(desc, m.LineHeight - m.Baseline);
            });
            if (asc == 0 && desc == 0)
            {
                var m = UiFonts.Metrics(SizeAt(spans, start, baseSize));
                asc = m.Baseline;
                desc = m.LineHeight - m.Baseline;
            }
            heights[l] = (asc, desc);
            total += l < lines.Count - 1 ? (asc + desc) * lineSpacing : asc + desc;
            widest = Math.Max(widest, width);
        }
        Size = new Vector2(widest, total);

        float top = rect.YMax - (rect.Height - total) * ay;
        float minX = float.MaxValue, maxX = float.MinValue, bottom = top;
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, end, width) = lines[l];
            var (asc, desc) = heights[l];
            if (truncate && l > 0 && top - (asc + desc) < rect.Y - 0.5f) break;
            float x = rect.X + (rect.Width - width) * ax;
            minX = Math.Min(minX, x);
            maxX = Math.Max(maxX, x + width);
            float lineTop = top;
            ForEachStyle(spans, start, end, (s, from, to) =>
            {
                var m = UiFonts.Metrics(s.Size);
                float w = 0;
                for (int i = from; i < to; i++) w += m.Advance(shown[i]);
                if (to > from && !IsAllBreaks(shown, from, to))
                    runs.Add(new TextRun(from, to - from, x, lineTop - (asc - m.Baseline), w, s.Size, s.Color, s.Bold));
                x += w;
            });
            bottom = top - (asc + desc);
            top -= (asc + desc) * lineSpacing;
        }
        Bounds = lines.Count == 0 ? new Rect(rect.X, rect.YMax, 0, 0) : Rect.MinMax(new Vector2(minX, bottom), new Vector2(maxX, rect.YMax - (rect.Height - total) * ay));
    }

    static bool IsAllBreaks(string s, int from, int to)
    {
        for (int i = from; i < to; i++) if (s[i] != ' ' && s[i] != '\n') return false;
        return true;
    }

    static int SizeAt(List<TextSpan> spans, int index, int fallback)
    {
        foreach (var s in spans) if (index >= s.Start && index < s.Start + s.Length) return s.Size;
        return spans.Count > 0 ? spans[^1].Size : fallback;
    }

    // Calls back for each part of [start, end) that one span covers.
    static void ForEachStyle(List<TextSpan> spans, int start, int end, Action<TextSpan, int, int> each)
    {
        foreach (var s in spans)
        {
            int from = Math.Max(start, s.Start), to = Math.Min(end, s.Start + s.Length);
            if (from < to) each(s, from, to);
        }
    }

    void BreakLines(string shown, List<TextSpan> spans, float wrapWidth)
    {
        if (shown.Length == 0) return;
        var adv = new float[shown.Length];
        foreach (var s in spans)
        {
            var m = UiFonts.Metrics(s.Size);
            for (int i = s.Start; i < s.Start + s.Length; i++) adv[i] = shown[i] == '\n' ? 0 : m.Advance(shown[i]);
        }

        int lineStart = 0, paragraphLines = lines.Count;
        float x = 0;
        int lastBreak = -1;
        for (int i = 0; i < shown.Length; i++)
        {
            char c = shown[i];
            if (c == '\n')
            {
                EndParagraph(shown, adv, lineStart, i, paragraphLines, wrapWidth);
                lineStart = i + 1;
                paragraphLines = lines.Count;
                x = 0;
                lastBreak = -1;
                continue;
            }
            if (i > lineStart && CanBreakBefore(shown, i)) lastBreak = i;
            if (c != ' ' && x + adv[i] > wrapWidth + 0.01f && i > lineStart)
            {
                int at = lastBreak > lineStart ? lastBreak : ForcedBreak(shown, lineStart, i);
                AddLine(shown, adv, lineStart, at);
                lineStart = at;
                while (lineStart < shown.Length && shown[lineStart] == ' ') lineStart++;
                x = 0;
                lastBreak = -1;
                for (int k = lineStart; k < i; k++)
                {
                    if (k > lineStart && CanBreakBefore(shown, k)) lastBreak = k;
                    x += adv[k];
                }
            }
            x += adv[i];
        }
        EndParagraph(shown, adv, lineStart, shown.Length, paragraphLines, wrapWidth);
    }

    /// <summary>
    /// The last line of a paragraph. A Japanese character left alone on it (closing marks aside) takes the one
    /// before it along, the break moved one place earlier, where that still fits.
    /// </summary>
    void EndParagraph(string shown, float[] adv, int start, int end, int paragraphLines, float wrapWidth)
    {
        if (lines.Count > paragraphLines && IsLone(shown, start, end))
        {
            var (prevStart, prevEnd, _) = lines[^1];
            int earlier = prevEnd - 1;
            while (earlier > prevStart && !CanBreakBefore(shown, earlier)) earlier--;
            if (earlier > prevStart && Width(shown, adv, earlier, end) <= wrapWidth + 0.01f)
            {
                lines[^1] = (prevStart, earlier, Width(shown, adv, prevStart, earlier));
                start = earlier;
            }
        }
        AddLine(shown, adv, start, end);
    }

    // One wide character, then nothing but closing marks and spaces.
    static bool IsLone(string s, int start, int end)
    {
        while (start < end && s[start] == ' ') start++;
        if (start >= end || !IsWide(s[start]) || NoLineStart(s[start])) return false;
        for (int i = start + 1; i < end; i++)
            if (s[i] != ' ' && !NoLineStart(s[i])) return false;
        return true;
    }

    /// <summary>
    /// A line with no place to break, cut where it is full: after its last slash, so an address parts between
    /// its folders, or moved back past Japanese marks that may not start a line or end one while some of the
    /// line is left.
    /// </summary>
    static int ForcedBreak(string s, int lineStart, int full)
    {
        int slash = full - lineStart > 1 ? s.LastIndexOf('/', full - 1, full - lineStart - 1) : -1;
        if (slash > lineStart) return slash + 1;
        int at = full;
        while (at > lineStart + 1 && BadJapaneseBreak(s, at)) at--;
        return BadJapaneseBreak(s, at) ? full : at;
    }

    static bool BadJapaneseBreak(string s, int at) =>
        IsWide(s[at]) && NoLineStart(s[at]) || IsWide(s[at - 1]) && NoLineEnd(s[at - 1]);

    void AddLine(string shown, float[] adv, int start, int end) => lines.Add((start, end, Width(shown, adv, start, end)));

    // Spaces at the end of a line take no room when aligning.
    static float Width(string shown, float[] adv, int start, int end)
    {
        int visibleEnd = end;
        while (visibleEnd > start && shown[visibleEnd - 1] == ' ') visibleEnd--;
        float w = 0;
        for (int i = start; i < visibleEnd; i++) w += adv[i];
        return w;
    }

    static bool CanBreakBefore(string s, int i)
    {
        char prev = s[i - 1], c = s[i];
        if (c == ' ') return false;
        if (prev == ' ') return true;
        if (NoLineStart(c) || NoLineEnd(prev)) return false;
        return IsWide(c) || IsWide(prev);
    }

    // Japanese runs without spaces: any two wide characters may part, except around closing and opening marks.
    static bool IsWide(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF' or >= '\u3000' and <= '\u303F';

    // Closing brackets and quotes, stops, the long vowel mark, iteration marks, small kana and the like.
    static bool NoLineStart(char c) =>
        "、。，．・：；？！ー～〜‐゠）」』】〕〉》〙〗］｝｠〟’”»ゝゞヽヾ々〻ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ％…‥!?,.:;)]}%".IndexOf(c) >= 0;

    static bool NoLineEnd(char c) => "（「『【〔〈《〘〖［｛｟〝‘“«([{".IndexOf(c) >= 0;
}

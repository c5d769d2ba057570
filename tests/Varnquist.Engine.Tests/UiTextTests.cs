using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class UiTextTests
{
    static readonly Color Grey = new(0xBE, 0xB5, 0xB6);

    [Fact]
    public void Nested_tags_give_each_stretch_its_colour_size_and_weight()
    {
        var spans = new List<TextSpan>();
        var shown = RichText.Parse("Coin\n<size=24><color=#BEB5B6>get <b>100</b></color></size>!", 40, spans);
        Assert.Equal("Coin\nget 100!", shown);
        Assert.Equal(
            [new TextSpan(0, 5, null, 40, false), new TextSpan(5, 4, Grey, 24, false), new TextSpan(9, 3, Grey, 24, true), new TextSpan(12, 1, null, 40, false)],
            spans);
    }

    [Theory]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("</b>x", "</b>x")]
    [InlineData("<size=0>x", "<size=0>x")]
    [InlineData("<b>open", "open")]
    [InlineData("<color=#FF000080>half</color>", "half")]
    [InlineData("<color=#FF0000>a<size=10>b</color>c</size>", "abc")]
    public void Malformed_or_unknown_tags_show_as_written(string source, string shown)
    {
        var spans = new List<TextSpan>();
        Assert.Equal(shown, RichText.Parse(source, 40, spans));
        Assert.Equal(shown.Length, spans.Sum(s => s.Length));
    }

    [Fact]
    public void Tags_that_close_out_of_order_close_their_own_kind()
    {
        var spans = new List<TextSpan>();
        RichText.Parse("<color=#FF0000>a<size=10>b</color>c</size>", 40, spans);
        Assert.Equal([new TextSpan(0, 1, Color.Red, 40, false), new TextSpan(1, 1, Color.Red, 10, false), new TextSpan(2, 1, null, 10, false)], spans);
    }

    [Fact]
    public void A_wrapped_text_prefers_its_unwrapped_width_and_the_height_of_its_wrapped_lines()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect("Text", canvas.SceneObject, new Vector2(1000, 100));
        var text = rt.Owner.AddComponent<UiText>();
        text.FontSize = 40;
        text.Text = "aaaa bbbb cccc";
        var m = UiFonts.Metrics(40);
        float adv = m.Advance('a');
        Assert.Equal(14 * adv, text.PreferredWidth, 3);
        Assert.Equal(m.LineHeight, text.PreferredHeight, 3);

        // Room for "aaaa bbbb" but not the rest: two lines, the second starting at "cccc".
        rt.SizeDelta = new Vector2(10 * adv, 100);
        Assert.Equal(2, text.Layout.LineCount);
        Assert.Equal(2 * m.LineHeight, text.PreferredHeight, 3);
        Assert.Equal(14 * adv, text.PreferredWidth, 3);
        var runs = text.Layout.Runs;
        Assert.Equal("cccc", text.ShownText.Substring(runs[^1].Start, runs[^1].Length).Trim());

        // A fitter takes the text's size.
        var fitter = rt.Owner.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        fitter.SetLayoutVertical();
        Assert.Equal(2 * m.LineHeight, rt.Size.Y, 3);
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.SetLayoutHorizontal();
        fitter.SetLayoutVertical();
        Assert.Equal(new Vector2(14 * adv, m.LineHeight), rt.Size);
    }

    [Fact]
    public void Japanese_wraps_between_characters_but_keeps_closing_marks_on_their_line()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect("Text", canvas.SceneObject, new Vector2(100, 100));
        var text = rt.Owner.AddComponent<UiText>();
        text.Text = "能力を1つ選択してください";
        float wide = UiFonts.Metrics(40).Advance('能');
        Assert.True(wide > UiFonts.Metrics(40).Advance('a'));

        rt.SizeDelta = new Vector2(wide * 3.5f, 100);
        // 能力を | 1つ選択 | してく | ださい: the narrow digit leaves room for a fourth character.
        Assert.Equal(4, text.Layout.LineCount);

        text.Text = "選択無し。です";
        rt.SizeDelta = new Vector2(wide * 4.5f, 100);
        var runs = text.Layout.Runs;
        // "。" may not start a line, so the break comes before "し".
        Assert.Equal("選択無", text.ShownText.Substring(runs[0].Start, runs[0].Length));
    }

    // Each text wrapped at the width of its second string; the lines as drawn, parted by "|".
    [Theory]
    [InlineData("あいうえお。かき", "あいうえお", "あいうえ|お。かき")]
    [InlineData("あいうえお、かき", "あいうえお", "あいうえ|お、かき")]
    [InlineData("「あいうえ」かきく", "あいうえお", "「あいう|え」かきく")]
    [InlineData("あいうえおーかき", "あいうえお", "あいうえ|おーかき")]
    [InlineData("あいうえおっかき", "あいうえお", "あいうえ|おっかき")]
    [InlineData("あいうえ「かき」", "あいうえお", "あいうえ|「かき」")]
    [InlineData("あいうえ（かき）", "あいうえお", "あいうえ|（かき）")]
    [InlineData("あいう10～30個", "あいう10", "あいう|10～30個")]
    // A character alone on the last line takes the one before it along.
    [InlineData("あいうえおか", "あいうえお", "あいうえ|おか")]
    [InlineData("あいうえおか。", "あいうえお", "あいうえ|おか。")]
    [InlineData("描画（あいう画)", "描画（あいう", "描画（あい|う画)")]
    [InlineData("平均的な能力を持つ種族。獲得経験値が多い。", "平均的な能力を持つ種族。獲得経験値が多", "平均的な能力を持つ種族。獲得経験値が|多い。")]
    // A break moved earlier never lands before a closing mark.
    [InlineData("あいうえ。か", "あいうえ。", "あいう|え。か")]
    // Only a soft break moves: a line after a line break stays as written.
    [InlineData("あいう\nか", "あいうえお", "あいう|か")]
    // A run with nowhere to break is cut where it is full, but not before a Japanese closing mark.
    [InlineData("ABCDE。F", "ABCDE", "ABCD|E。F")]
    // English is wrapped at its spaces as before, a last short word included.
    [InlineData("aaaa bbbb c", "aaaa bbbb", "aaaa bbbb|c")]
    [InlineData("abcdefghij", "abcde", "abcde|fghij")]
    // An address too long for a line parts after a slash.
    [InlineData("https://a.example/app/page.html", "https://a.example/app/pa", "https://a.example/app/|page.html")]
    [InlineData("(see this) and that.", "(see this)", "(see this)|and that.")]
    public void Japanese_lines_break_clear_of_their_marks_and_leave_no_character_alone(string text, string fits, string lines)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect("Text", canvas.SceneObject, new Vector2(4000, 1000));
        var t = rt.Owner.AddComponent<UiText>();
        t.Text = fits;
        rt.SizeDelta = new Vector2(t.PreferredWidth + 1, 1000);

        t.Text = text;

        Assert.Equal(lines, string.Join("|", t.Layout.Runs.Select(r => t.ShownText.Substring(r.Start, r.Length).TrimEnd())));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void Alignment_places_the_lines_inside_the_rectangle(TextAnchor anchor, float fx, float fy)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect("Text", canvas.SceneObject, new Vector2(600, 300));
        var text = rt.Owner.AddComponent<UiText>();
        text.Text = "ab\n<size=60>cd</size>";
        text.Alignment = anchor;
        var layout = text.Layout;
        var r = rt.Rect;
        Assert.Equal(r.X + (r.Width - layout.Size.X) * fx, layout.Bounds.X, 2);
        Assert.Equal(r.YMax - (r.Height - layout.Size.Y) * fy, layout.Bounds.YMax, 2);
        // The taller line is as tall as its larger size.
        Assert.Equal(UiFonts.Metrics(40).LineHeight + UiFonts.Metrics(60).LineHeight, layout.Size.Y, 2);
    }

    [Fact]
    public void A_font_file_that_does_not_load_ends_in_a_clear_message()
    {
        var path = Path.Combine(Path.GetTempPath(), $"varnquist-broken-{Environment.ProcessId}.ttf");
        File.WriteAllBytes(path, [1, 2, 3, 4, 5, 6, 7, 8]);
        try
        {
            var e = Assert.Throws<FontNotFoundException>(() => UiFonts.Load(path));
            Assert.Contains(path, e.Message);
            Assert.Contains(FontLocator.Setting, e.Message);
        }
        finally { File.Delete(path); }
    }
}

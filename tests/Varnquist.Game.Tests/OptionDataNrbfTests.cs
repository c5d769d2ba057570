/*
 * Checks how OptionDataNrbf turns the options into a binary object stream and back. Write makes a
 * valid record; the tests either read it back or damage it first and expect Read to throw
 * OptionFormatException. Replace and SetByte make the damage and assert that they hit their
 * target, so a changed layout fails loudly instead of leaving the bytes intact.
 */
using System.Text;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class OptionDataNrbfTests
{
    /// <summary>
    /// The rows cover both ends of the volume range, the three states of a switch and the language
    /// indexes -1, 0 and 1.
    /// </summary>
    public static TheoryData<int, float, float, bool?, bool?, int> Options => new()
    {
        { 30, 0.5f, 0.5f, true, true, -1 },
        { 60, 0f, 1f, null, false, 1 },
        { 45, 0.123456f, 0.987f, false, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Options))]
    public void The_record_reads_back_field_for_field(int fps, float bgm, float se, bool? hit, bool? glow, int lang)
    {
        var o = new DataManager.OptionData { fps = fps, bgm = bgm, se = se, enemyHitEffect = hit, glowEffect = glow, langIdx = lang };

        var back = OptionDataNrbf.Read(OptionDataNrbf.Write(o));

        Assert.Equal((fps, bgm, se, hit, glow, lang), (back.fps, back.bgm, back.se, back.enemyHitEffect, back.glowEffect, back.langIdx));
    }

    [Fact]
    public void The_stream_is_one_class_record_of_the_binary_object_format()
    {
        var bytes = OptionDataNrbf.Write(new DataManager.OptionData { enemyHitEffect = null });

        // The stream header, then the library record with id 2.
        Assert.StartsWith("AAEAAAD/////AQAAAAAAAAAMAgAAAA", Convert.ToBase64String(bytes));
        var text = Encoding.UTF8.GetString(bytes);
        Assert.Contains(OptionDataNrbf.ClassName, text);
        Assert.Contains("System.Nullable`1[[System.Boolean", text);
        // 11 is the record type that ends a stream in this format.
        Assert.Equal(11, bytes[^1]);
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damaged => new()
    {
        { "another class", b => Replace(b, "DataManager+OptionData", "DataManager+OptionDatX") },
        { "another library", b => Replace(b, "\u000EVarnquist.Game", "\u000EVarnquist.Gamf") },
        { "a renamed member", b => Replace(b, "\u0003fps", "\u0003fpz") },
        { "fps typed as a float", b => SetByte(b, FirstTypeCode(b), 11) },
        { "bytes after the end", b => [.. b, 0] },
        { "a cut stream", b => b[..^8] },
        { "nothing", _ => [] },
        { "not the format", _ => Encoding.UTF8.GetBytes("{\"fps\":60}") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Anything_but_this_record_is_refused(string what, Func<byte[], byte[]> damage)
    {
        var bytes = damage(OptionDataNrbf.Write(new DataManager.OptionData()));

        // Assert.Throws wants this exact type, so an exception leaking from the decoder would fail
        // the test.
        var e = Assert.Throws<OptionFormatException>(() => OptionDataNrbf.Read(bytes));
        Assert.False(string.IsNullOrEmpty(e.Message), what);
    }

    [Fact]
    public void A_stream_longer_or_deeper_than_the_record_is_refused_before_it_is_decoded()
    {
        var record = OptionDataNrbf.Write(new DataManager.OptionData());
        // Leaves a real record at least twice its present size before it meets the limit.
        Assert.True(record.Length * 2 < OptionDataNrbf.MaxBytes, $"the record takes {record.Length} bytes");
        // 200,000 arrays of one element, each holding the next.
        var nesting = new byte[200_000 * 9];
        for (int i = 0; i < 200_000; i++)
        {
            // Nine bytes an array: the record type, a four byte id and a four byte length of 1.
            // Ids start at 3 because the record already uses the lower ones.
            nesting[i * 9] = 16;
            BitConverter.TryWriteBytes(nesting.AsSpan(i * 9 + 1), i + 3);
            BitConverter.TryWriteBytes(nesting.AsSpan(i * 9 + 5), 1);
        }
        // The end marker is taken off, the nesting put in and the marker put back, so the stream
        // still ends properly.
        byte[] deep = [.. record[..^1], .. nesting, 11];

        var e = Assert.Throws<OptionFormatException>(() => OptionDataNrbf.Read(deep));
        // The message shows that the size check refused it, before any nesting was followed.
        Assert.Contains("more than the options record can take", e.Message);
    }

    [Fact]
    public void A_volume_that_is_not_a_number_is_refused()
    {
        var bytes = OptionDataNrbf.Write(new DataManager.OptionData { bgm = float.NaN });

        Assert.Throws<OptionFormatException>(() => OptionDataNrbf.Read(bytes));
    }

    static byte[] Replace(byte[] bytes, string from, string to)
    {
        var f = Encoding.UTF8.GetBytes(from);
        var t = Encoding.UTF8.GetBytes(to);
        int at = bytes.AsSpan().IndexOf(f);
        Assert.True(at >= 0, from);
        return [.. bytes[..at], .. t, .. bytes[(at + f.Length)..]];
    }

    // The primitive type code of the first member follows the six binary type codes after "langIdx".
    static int FirstTypeCode(byte[] bytes) => bytes.AsSpan().IndexOf("langIdx"u8) + "langIdx".Length + 6;

    static byte[] SetByte(byte[] bytes, int at, byte value)
    {
        var copy = (byte[])bytes.Clone();
        // 8 is the type code for a 32 bit integer, so this confirms that the position found really
        // is that of fps.
        Assert.Equal(8, copy[at]);
        copy[at] = value;
        return copy;
    }
}

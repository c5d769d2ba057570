using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Varnquist.Game;

/// <summary>
/// The options record in the binary object format the preferences store holds: a writer for exactly this one
/// class, and a reader that accepts nothing but this class with its six members of their own types. Stored bytes
/// are never handed to a general deserialiser.
/// </summary>
public static class OptionDataNrbf
{
    public const string ClassName = "Varnquist.Game.DataManager+OptionData";
    public const string LibraryName = "Varnquist.Game";

    // How the stream names the type of a member declared as an optional bool.
    const string NullableBooleanClass =
        "System.Nullable`1[[System.Boolean, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    static readonly string[] Members = { "fps", "bgm", "se", "enemyHitEffect", "glowEffect", "langIdx" };

    /// <summary>
    /// The longest stream taken: twice what the record needs with a long library name. A longer or deeper stream
    /// holds something else and is refused before it is decoded at all.
    /// </summary>
    public const int MaxBytes = 1024;

    const byte SerializedStreamHeader = 0, ClassWithMembersAndTypes = 5, MemberPrimitiveTyped = 8, ObjectNull = 10,
        MessageEnd = 11, BinaryLibrary = 12;
    const byte PrimitiveBinaryType = 0, SystemClassBinaryType = 3;
    const byte BooleanPrimitive = 1, Int32Primitive = 8, SinglePrimitive = 11;
    const int RootId = 1, LibraryId = 2;

    public static byte[] Write(DataManager.OptionData o)
    {
        using var stream = new MemoryStream(256);
        using (var w = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true))
        {
            w.Write(SerializedStreamHeader);
            w.Write(RootId);
            w.Write(-1);
            w.Write(1);
            w.Write(0);

            w.Write(BinaryLibrary);
            w.Write(LibraryId);
            w.Write(LibraryName);

            w.Write(ClassWithMembersAndTypes);
            w.Write(RootId);
            w.Write(ClassName);
            w.Write(Members.Length);
            foreach (var m in Members) w.Write(m);
            w.Write(new[] { PrimitiveBinaryType, PrimitiveBinaryType, PrimitiveBinaryType, SystemClassBinaryType, SystemClassBinaryType, PrimitiveBinaryType });
            w.Write(Int32Primitive);
            w.Write(SinglePrimitive);
            w.Write(SinglePrimitive);
            w.Write(NullableBooleanClass);
            w.Write(NullableBooleanClass);
            w.Write(Int32Primitive);
            w.Write(LibraryId);

            w.Write(o.fps);
            w.Write(o.bgm);
            w.Write(o.se);
            WriteOptionalBool(w, o.enemyHitEffect);
            WriteOptionalBool(w, o.glowEffect);
            w.Write(o.langIdx);

            w.Write(MessageEnd);
        }
        return stream.ToArray();
    }

    // A set optional bool is boxed as a plain bool, which the format writes with its type beside it.
    static void WriteOptionalBool(BinaryWriter w, bool? value)
    {
        if (value is bool b)
        {
            w.Write(MemberPrimitiveTyped);
            w.Write(BooleanPrimitive);
            w.Write(b);
        }
        else w.Write(ObjectNull);
    }

    /// <exception cref="OptionFormatException">The bytes are not this record.</exception>
    public static DataManager.OptionData Read(byte[] bytes)
    {
        if (bytes.Length > MaxBytes) throw new OptionFormatException($"{bytes.Length} bytes are more than the options record can take");
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var record = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);
            if (stream.Position != stream.Length) throw new OptionFormatException("bytes follow the end of the record");
            if (record.TypeName.FullName != ClassName || record.TypeName.AssemblyName?.Name != LibraryName)
                throw new OptionFormatException($"the record is a {record.TypeName.AssemblyQualifiedName}");
            if (!record.MemberNames.SequenceEqual(Members))
                throw new OptionFormatException("the members are " + string.Join(", ", record.MemberNames));

            var o = new DataManager.OptionData
            {
                fps = record.GetInt32("fps"),
                bgm = Volume(record.GetSingle("bgm"), "bgm"),
                se = Volume(record.GetSingle("se"), "se"),
                enemyHitEffect = OptionalBool(record, "enemyHitEffect"),
                glowEffect = OptionalBool(record, "glowEffect"),
                langIdx = record.GetInt32("langIdx"),
            };
            return o;
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or InvalidOperationException
                                      or KeyNotFoundException or InvalidCastException or ArgumentException or EndOfStreamException
                                      or IOException or FormatException)
        {
            throw new OptionFormatException(e.Message);
        }
    }

    static float Volume(float v, string name) =>
        float.IsFinite(v) ? v : throw new OptionFormatException($"{name} is not a number");

    static bool? OptionalBool(ClassRecord record, string name) => record.GetRawValue(name) switch
    {
        null => null,
        bool b => b,
        var other => throw new OptionFormatException($"{name} holds a {other.GetType().Name}"),
    };
}

/// <summary>Stored options that are not the options record.</summary>
public sealed class OptionFormatException(string message) : Exception(message);

using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace Varnquist.Game;

/// <summary>
/// The JSON of the save files: a record's public fields in declaration order under their names, no whitespace,
/// numbers in the invariant culture. Properties are never written. Reading starts from a new record and applies
/// the members present, so a file from before a field existed keeps that field's default. Members this version does
/// not know (a file of a later version) stay with the record read and are written back after its own, unchanged.
/// </summary>
public static class RecordJson
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();
    // The members of a later version that each record read carried, as their JSON text.
    static readonly ConditionalWeakTable<object, List<KeyValuePair<string, string>>> unknownMembers = new();

    public static string Write(object record)
    {
        var sb = new StringBuilder(256);
        WriteObject(sb, record);
        return sb.ToString();
    }

    /// <exception cref="RecordFormatException">The text is not JSON of this record.</exception>
    public static T Read<T>(string json) where T : new()
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return (T)ReadObject(doc.RootElement, typeof(T), typeof(T).Name);
        }
        catch (JsonException e)
        {
            throw new RecordFormatException("not JSON: " + e.Message);
        }
    }

    /// <summary>A list as its file holds it: the object whose one member "target" holds the list.</summary>
    public static string WriteList<T>(List<T> list)
    {
        var wrapper = new Serialization<T>(list);
        if (unknownMembers.TryGetValue(list, out var extra)) unknownMembers.AddOrUpdate(wrapper, extra);
        return Write(wrapper);
    }

    /// <exception cref="RecordFormatException">The text is not JSON of such a list.</exception>
    public static List<T> ReadList<T>(string json)
    {
        var wrapper = Read<Serialization<T>>(json);
        var list = wrapper.ToList() ?? throw new RecordFormatException("the list has no \"target\"");
        if (unknownMembers.TryGetValue(wrapper, out var extra)) unknownMembers.AddOrUpdate(list, extra);
        return list;
    }

    /// <summary>Puts the fields saved in <paramref name="json"/> back into <paramref name="record"/>, which stays the same object.</summary>
    public static void ReadInto(object record, string json)
    {
        object read;
        try
        {
            using var doc = JsonDocument.Parse(json);
            read = ReadObject(doc.RootElement, record.GetType(), record.GetType().Name);
        }
        catch (JsonException e)
        {
            throw new RecordFormatException("not JSON: " + e.Message);
        }
        foreach (var f in FieldsOf(record.GetType())) f.SetValue(record, f.GetValue(read));
    }

    // Metadata tokens follow declaration order, which is the order of the members in every file.
    internal static FieldInfo[] FieldsOf(Type type) => fieldsByType.GetOrAdd(type, t => t
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(f => f.MetadataToken)
        .ToArray());

    static void WriteObject(StringBuilder sb, object record)
    {
        sb.Append('{');
        var fields = FieldsOf(record.GetType());
        for (int i = 0; i < fields.Length; i++)
        {
            if (i > 0) sb.Append(',');
            WriteString(sb, fields[i].Name);
            sb.Append(':');
            WriteValue(sb, fields[i].FieldType, fields[i].GetValue(record));
        }
        if (unknownMembers.TryGetValue(record, out var extra))
            foreach (var (name, raw) in extra)
            {
                if (sb[^1] != '{') sb.Append(',');
                WriteString(sb, name);
                sb.Append(':').Append(raw);
            }
        sb.Append('}');
    }

    static void WriteValue(StringBuilder sb, Type type, object? value)
    {
        if (type == typeof(int)) sb.Append(((int)value!).ToString(CultureInfo.InvariantCulture));
        else if (type == typeof(float)) WriteFloat(sb, (float)value!);
        else if (type == typeof(bool)) sb.Append((bool)value! ? "true" : "false");
        // An unset text is written as an empty one and an unset list as an empty array, never as null.
        else if (type == typeof(string)) WriteString(sb, (string?)value ?? "");
        else if (type.IsEnum) sb.Append(Convert.ToInt32(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
        else if (ListElement(type) is { } element)
        {
            sb.Append('[');
            if (value is IList list)
                for (int i = 0; i < list.Count; i++)
                {
                    if (i > 0) sb.Append(',');
                    WriteValue(sb, element, list[i]);
                }
            sb.Append(']');
        }
        else if (IsRecord(type))
        {
            WriteObject(sb, value ?? Activator.CreateInstance(type)!);
        }
        else throw new NotSupportedException($"a save file cannot hold a {type.Name}");
    }

    static void WriteFloat(StringBuilder sb, float f)
    {
        // JSON has no literal for these; they are written as the strings the reader accepts back.
        if (float.IsNaN(f)) sb.Append("\"NaN\"");
        else if (float.IsPositiveInfinity(f)) sb.Append("\"Infinity\"");
        else if (float.IsNegativeInfinity(f)) sb.Append("\"-Infinity\"");
        else sb.Append(f.ToString("R", CultureInfo.InvariantCulture));
    }

    static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < ' ') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

    static object ReadObject(JsonElement element, Type type, string path)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new RecordFormatException($"{path}: expected an object");
        var record = Activator.CreateInstance(type)!;
        var fields = FieldsOf(type);
        List<KeyValuePair<string, string>>? extra = null;
        foreach (var member in element.EnumerateObject())
        {
            var field = Array.Find(fields, f => f.Name == member.Name);
            if (field == null)
            {
                (extra ??= new()).Add(new(member.Name, member.Value.GetRawText()));
                continue;
            }
            if (member.Value.ValueKind == JsonValueKind.Null) continue;
            field.SetValue(record, ReadValue(member.Value, field.FieldType, path + "." + field.Name));
        }
        if (extra != null) unknownMembers.AddOrUpdate(record, extra);
        return record;
    }

    static object ReadValue(JsonElement e, Type type, string path)
    {
        if (type == typeof(int) || type.IsEnum)
        {
            int n = ReadInt(e, path);
            return type.IsEnum ? Enum.ToObject(type, n) : n;
        }
        if (type == typeof(float)) return ReadFloat(e, path);
        if (type == typeof(bool))
            return e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new RecordFormatException($"{path}: expected true or false"),
            };
        if (type == typeof(string))
            return e.ValueKind == JsonValueKind.String ? e.GetString()! : throw new RecordFormatException($"{path}: expected a text");
        if (ListElement(type) is { } element)
        {
            if (e.ValueKind != JsonValueKind.Array) throw new RecordFormatException($"{path}: expected an array");
            var list = (IList)Activator.CreateInstance(type)!;
            int i = 0;
            foreach (var item in e.EnumerateArray())
            {
                list.Add(item.ValueKind == JsonValueKind.Null && IsRecord(element)
                    ? Activator.CreateInstance(element)
                    : ReadValue(item, element, $"{path}[{i}]"));
                i++;
            }
            return list;
        }
        if (IsRecord(type)) return ReadObject(e, type, path);
        throw new NotSupportedException($"a save file cannot hold a {type.Name}");
    }

    static int ReadInt(JsonElement e, string path)
    {
        if (e.ValueKind == JsonValueKind.Number)
        {
            if (e.TryGetInt32(out int n)) return n;
            // "3.0" or "3e0" from another writer is still the whole number 3.
            if (e.TryGetDouble(out double d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        }
        throw new RecordFormatException($"{path}: expected a whole number");
    }

    static float ReadFloat(JsonElement e, string path)
    {
        if (e.ValueKind == JsonValueKind.Number
            && float.TryParse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f)
            && float.IsFinite(f))
            return f;
        if (e.ValueKind == JsonValueKind.String)
            switch (e.GetString())
            {
                case "NaN": return float.NaN;
                case "Infinity": return float.PositiveInfinity;
                case "-Infinity": return float.NegativeInfinity;
            }
        throw new RecordFormatException($"{path}: expected a number");
    }

    static Type? ListElement(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && type.GetConstructor(Type.EmptyTypes) != null;
}

/// <summary>A save file's text is not the JSON of the record it should hold.</summary>
public sealed class RecordFormatException : Exception
{
    public RecordFormatException(string message) : base(message) { }
}

using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Hookline.Engine.Storage;

/// <summary>
/// Writes a plain record as <see cref="JsonRecords"/> stores it (public fields, base class first, in declaration order;
/// an absent string or array or list as empty; enumerations as integers), straight to a JSON writer. The serializer
/// writes the same text, but its first use costs a run tens of milliseconds of set-up, at the first level's finish.
/// </summary>
internal static class RecordWriter
{
    static readonly JsonWriterOptions Options = new() { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    public static string ToJson(object record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, Options)) WriteObject(writer, record);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static void WriteObject(Utf8JsonWriter writer, object record)
    {
        writer.WriteStartObject();
        foreach (var field in FieldsOf(record.GetType()))
        {
            writer.WritePropertyName(field.Name);
            WriteMember(writer, field.GetValue(record), field.FieldType);
        }
        writer.WriteEndObject();
    }

    /// <summary>A member's value; an absent string, array or list is written empty.</summary>
    static void WriteMember(Utf8JsonWriter writer, object? value, Type type)
    {
        if (value != null) WriteValue(writer, value);
        else if (type == typeof(string)) writer.WriteStringValue("");
        else if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            writer.WriteStartArray();
            writer.WriteEndArray();
        }
        else writer.WriteNullValue();
    }

    static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string s: writer.WriteStringValue(s); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case Enum e: WriteInteger(writer, e, Enum.GetUnderlyingType(e.GetType())); break;
            case int i: writer.WriteNumberValue(i); break;
            case long l: writer.WriteNumberValue(l); break;
            case float f: writer.WriteNumberValue(f); break;
            case double d: writer.WriteNumberValue(d); break;
            case IList list:
                writer.WriteStartArray();
                foreach (var item in list) WriteValue(writer, item);
                writer.WriteEndArray();
                break;
            case IEnumerable or decimal:
                throw new NotSupportedException($"{value.GetType()} is not a member kind of stored records");
            default:
                if (value.GetType().IsPrimitive) throw new NotSupportedException($"{value.GetType()} is not a member kind of stored records");
                WriteObject(writer, value);
                break;
        }
    }

    static void WriteInteger(Utf8JsonWriter writer, Enum value, Type underlying)
    {
        if (underlying == typeof(ulong)) writer.WriteNumberValue(Convert.ToUInt64(value));
        else writer.WriteNumberValue(Convert.ToInt64(value));
    }

    /// <summary>Public instance fields, base class first, each class's in declaration order.</summary>
    static FieldInfo[] FieldsOf(Type type) => fieldsByType.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(DeclarationRank).ToArray());

    /// <summary>Depth of the declaring class, then the field's place in its class.</summary>
    internal static (int, int) DeclarationRank(FieldInfo field)
    {
        int depth = 0;
        for (var t = field.DeclaringType!.BaseType; t is not null; t = t.BaseType) depth++;
        return (depth, field.MetadataToken);
    }
}

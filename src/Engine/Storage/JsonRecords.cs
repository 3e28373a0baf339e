using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hookline.Engine.Storage;

/// <summary>
/// Plain records to and from compact JSON, the way the conventional engine's serializer does it: the
/// public fields of a record (not its properties), base class first, in declaration order, with no white
/// space; enumerations as integers; an absent string is written as "" and an absent array or list as [].
/// Reading ignores members the record does not declare, leaves missing members at their initial values,
/// and answers "no record" on any fault.
/// </summary>
public static class JsonRecords
{
    /// <summary>The serializer's contract of a record, by which it is read (and written: see <see cref="RecordWriter"/>).</summary>
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnlyInDeclarationOrder, AbsentAsEmpty } },
    };

    public static string ToJson<T>(T record) where T : class => RecordWriter.ToJson(record);

    /// <summary>The record in <paramref name="json"/>, or null when the text is empty or does not parse as one.</summary>
    public static T? FromJson<T>(string? json) where T : class
    {
        if (string.IsNullOrEmpty(json)) return null;
        try { return JsonSerializer.Deserialize<T>(json, Options); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException) { return null; }
    }

    public static bool TryFromJson<T>(string? json, out T record) where T : class
    {
        record = FromJson<T>(json)!;
        return record is not null;
    }

    static void FieldsOnlyInDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        var fields = info.Properties.Where(p => p.AttributeProvider is FieldInfo).ToList();
        fields.Sort((a, b) => RecordWriter.DeclarationRank((FieldInfo)a.AttributeProvider!).CompareTo(RecordWriter.DeclarationRank((FieldInfo)b.AttributeProvider!)));
        info.Properties.Clear();
        foreach (var field in fields) info.Properties.Add(field);
    }

    static void AbsentAsEmpty(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in info.Properties)
        {
            var empty = EmptyValue(property.PropertyType);
            if (empty is null || property.Get is not { } get) continue;
            property.Get = owner => get(owner) ?? empty();
        }
    }

    static Func<object>? EmptyValue(Type type)
    {
        if (type == typeof(string)) return static () => "";
        if (type.IsArray) return () => Array.CreateInstance(type.GetElementType()!, 0);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return () => Activator.CreateInstance(type)!;
        return null;
    }
}

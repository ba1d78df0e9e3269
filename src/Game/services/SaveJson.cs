using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Korvel;

/// <summary>
/// The JSON text of a save record: one compact object of its public fields in declaration order.
/// Records hold ints and floats only.
/// </summary>
internal static class SaveJson
{
    static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

    public static string Write(object record)
    {
        var text = new StringBuilder("{");
        var fields = FieldsOf(record.GetType());
        for (int i = 0; i < fields.Length; i++)
        {
            if (i > 0) text.Append(',');
            text.Append('"').Append(fields[i].Name).Append("\":");
            text.Append(fields[i].GetValue(record) switch
            {
                int whole => whole.ToString(CultureInfo.InvariantCulture),
                float real => SaveFloat.Format(real),
                _ => throw Unsupported(fields[i]),
            });
        }
        return text.Append('}').ToString();
    }

    /// <summary>
    /// A new record with the values of the keys that match its fields (others stay zero), or null with the
    /// reason when the text is no such record.
    /// </summary>
    public static T? Read<T>(string json, out string? problem) where T : class, new()
    {
        problem = null;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json.AsMemory(json.StartsWith('\uFEFF') ? 1 : 0));
        }
        catch (JsonException)
        {
            problem = "it is not a JSON text";
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "it holds no JSON object";
                return null;
            }
            var record = new T();
            var fields = FieldsOf(typeof(T));
            int found = 0;
            foreach (var field in fields)
            {
                if (!root.TryGetProperty(field.Name, out var element)) continue;
                found++;
                object? value = field.FieldType == typeof(int) ? ReadInt(element) : ReadFloat(element);
                if (value == null)
                {
                    problem = $"\"{field.Name}\" holds {element.GetRawText()}, which is no valid {field.FieldType.Name}";
                    return null;
                }
                field.SetValue(record, value);
            }
            // A file of another record shares no key with this one; zeros in every field would pass for data.
            if (found == 0 && fields.Length > 0)
            {
                problem = $"it holds none of the keys of {typeof(T).Name}";
                return null;
            }
            return record;
        }
    }

    static object? ReadInt(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Number) return null;
        if (!IsFloatText(element.GetRawText())) return element.TryGetInt32(out int whole) ? whole : null;
        if (!element.TryGetDouble(out double real) || !double.IsFinite(real)) return null;
        real = Math.Truncate(real);
        return real is >= int.MinValue and <= int.MaxValue ? (int)real : null;
    }

    static object? ReadFloat(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out double real)) return null;
        float single = (float)real;
        return float.IsFinite(single) ? single : null;
    }

    static bool IsFloatText(string number) => number.AsSpan().IndexOfAny('.', 'e', 'E') >= 0;

    static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var known)) return known;
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Reflection does not promise declaration order; metadata tokens follow it.
        Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        foreach (var field in fields)
            if (field.FieldType != typeof(int) && field.FieldType != typeof(float)) throw Unsupported(field);
        FieldsByType[type] = fields;
        return fields;
    }

    static NotSupportedException Unsupported(FieldInfo field) =>
        new($"Save records hold ints and floats; {field.DeclaringType?.Name}.{field.Name} is a {field.FieldType.Name}");
}

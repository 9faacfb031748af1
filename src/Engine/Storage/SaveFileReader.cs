using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// Reads the entries of a save file one by one, so that one damaged entry costs that entry only. An entry
/// is read when its value fits its declared type (a whole number written as text still reads as an int);
/// anything else is reported by key and left out.
/// </summary>
internal static class SaveFileReader
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>The readable entries, or null when the file as a whole is not a save; <paramref name="dropped"/> lists the rest.</summary>
    public static Dictionary<string, PreferenceValue>? Read(byte[] content, List<string> dropped)
    {
        var json = content.AsMemory();
        if (json.Span.StartsWith(ByteOrderMark)) json = json[ByteOrderMark.Length..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("values", out var values)
                || values.ValueKind != JsonValueKind.Object)
                return null;
            var read = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var p in values.EnumerateObject())
            {
                if (TryRead(p.Value, out var value, out var problem)) read[p.Name] = value;
                else dropped.Add($"\"{p.Name}\" ({problem})");
            }
            return read;
        }
    }

    private static bool TryRead(JsonElement entry, out PreferenceValue value, out string problem)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var v))
        {
            problem = "no type and value";
            return false;
        }
        var kind = type.GetString();
        switch (kind)
        {
            case "int" when TryInt(v, out var i):
                value = PreferenceValue.Of(i);
                break;
            case "float" when TryFloat(v, out var f):
                value = PreferenceValue.Of(f);
                break;
            case "text" when v.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(v.GetString()!);
                break;
            case "int" or "float" or "text":
                problem = $"{Shorten(v.GetRawText())} is not a valid {kind}";
                return false;
            default:
                problem = $"unknown type \"{kind}\"";
                return false;
        }
        problem = "";
        return true;
    }

    private static bool TryInt(JsonElement v, out int value)
    {
        value = 0;
        return v.ValueKind switch
        {
            JsonValueKind.Number => TryWholeNumber(v, out value),
            JsonValueKind.String => int.TryParse(v.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value),
            _ => false,
        };
    }

    // 4000.0 is still a whole number; 3.5 is not.
    private static bool TryWholeNumber(JsonElement v, out int value)
    {
        if (v.TryGetInt32(out value)) return true;
        if (!v.TryGetDecimal(out var d) || d != decimal.Truncate(d) || d is < int.MinValue or > int.MaxValue) return false;
        value = (int)d;
        return true;
    }

    // Non-finite floats are written as text, since JSON has no number for them.
    private static bool TryFloat(JsonElement v, out float value)
    {
        value = 0;
        return v.ValueKind switch
        {
            JsonValueKind.Number => v.TryGetSingle(out value),
            JsonValueKind.String => float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value),
            _ => false,
        };
    }

    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..40] + "…";
}

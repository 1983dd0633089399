using System.Text.Encodings.Web;
using System.Text.Json;

namespace BrickDuel.Platform.Storage;

/// <summary>
/// The preferences file format:
/// <c>{"version":1,"values":{"best":{"t":"int","v":3},"volume":{"t":"float","v":0.8},"name":{"t":"string","v":"Ann"}}}</c>.
/// Keys are written in ordinal order and floats in their shortest exact form, so saving the same
/// values always gives the same bytes. JSON has no NaN or infinity, so those floats are the strings
/// "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferencesJson
{
    public const int FormatVersion = 1;

    private static readonly JsonWriterOptions s_writerOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        // Keeps accents and quotes readable for whoever opens the file; it never goes near HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            json.WriteStartObject("values");
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                WriteValue(json, value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a whole file; throws, with the reason as the message, when the bytes are not one.</summary>
    public static Dictionary<string, object> Read(byte[] utf8)
    {
        // Editors on Windows like to add a byte order mark; it is not part of the JSON.
        ReadOnlyMemory<byte> text = utf8.AsSpan().StartsWith("\uFEFF"u8) ? utf8.AsMemory(3) : utf8;
        using var document = JsonDocument.Parse(text);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("it is not a JSON object");
        if (!root.TryGetProperty("version", out JsonElement version) || version.ValueKind != JsonValueKind.Number)
            throw new InvalidDataException("it has no format version");
        if (!version.TryGetInt32(out int number) || number != FormatVersion)
            throw new InvalidDataException($"format version {version.GetRawText()} is not {FormatVersion}");
        if (!root.TryGetProperty("values", out JsonElement entries) || entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("it has no \"values\" object");

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (JsonProperty entry in entries.EnumerateObject())
        {
            if (entry.Name.Length == 0)
                throw new InvalidDataException("it has an empty key");
            values[entry.Name] = ReadValue(entry.Name, entry.Value);
        }
        return values;
    }

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case int i:
                json.WriteString("t", "int");
                json.WriteNumber("v", i);
                break;
            case float f when float.IsFinite(f):
                json.WriteString("t", "float");
                json.WriteNumber("v", f);
                break;
            case float f:
                json.WriteString("t", "float");
                json.WriteString("v", float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity");
                break;
            case string s:
                json.WriteString("t", "string");
                json.WriteString("v", s);
                break;
            default:
                throw new InvalidOperationException($"A preference cannot hold a {value.GetType()}.");
        }
    }

    private static object ReadValue(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("t", out JsonElement type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("v", out JsonElement value))
            throw new InvalidDataException($"\"{key}\" is not a {{\"t\": type, \"v\": value}} pair");

        return type.GetString() switch
        {
            "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) => i,
            "float" when TryReadFloat(value, out float f) => f,
            "string" when value.ValueKind == JsonValueKind.String => value.GetString()!,
            _ => throw new InvalidDataException($"\"{key}\" does not hold a valid {type.GetString()}"),
        };
    }

    private static bool TryReadFloat(JsonElement value, out float result)
    {
        result = 0f;
        if (value.ValueKind == JsonValueKind.Number)
            return value.TryGetSingle(out result) && float.IsFinite(result);
        if (value.ValueKind != JsonValueKind.String)
            return false;
        switch (value.GetString())
        {
            case "NaN": result = float.NaN; return true;
            case "Infinity": result = float.PositiveInfinity; return true;
            case "-Infinity": result = float.NegativeInfinity; return true;
            default: return false;
        }
    }
}

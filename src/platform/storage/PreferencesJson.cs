using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace BrickDuel.Platform.Storage;

/// <summary>
/// The preferences file format:
/// <c>{"version":1,"values":{"best":{"t":"int","v":3},"volume":{"t":"float","v":0.8},"name":{"t":"string","v":"Ann"}}}</c>.
/// Keys are written in ordinal order and floats in their shortest exact form, so saving the same
/// values always gives the same bytes. JSON has no NaN or infinity, so those floats are the strings
/// "NaN", "Infinity" and "-Infinity".
/// The reader and the writer accept the same values: a file at most <see cref="MaxFileBytes"/>
/// long, keys and texts at most <see cref="MaxTextLength"/> characters. Whatever one entry holds,
/// the other entries still load.
/// </summary>
internal static class PreferencesJson
{
    public const int FormatVersion = 1;

    /// <summary>Far above any real save (a few kilobytes), low enough to read in one go at start-up.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>
    /// Far above the longest text the game keeps (a used-name list of a few hundred numbers), low
    /// enough that splitting it as a list costs next to nothing.
    /// </summary>
    public const int MaxTextLength = 64 * 1024;

    private static readonly JsonWriterOptions s_writerOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        // Keeps accents and quotes readable for whoever opens the file; it never goes near HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // One damaged entry nested deep must not cost the others, so depth is not what fails a file;
    // the size cap bounds the work.
    private static readonly JsonDocumentOptions s_readerOptions = new() { MaxDepth = MaxFileBytes };

    /// <summary>What a file held: the values that loaded, and one line per key that did not load as written.</summary>
    public sealed record ReadResult(Dictionary<string, object> Values, IReadOnlyList<string> Problems)
    {
        /// <summary>True when an entry was dropped, as opposed to read in another form.</summary>
        public bool Dropped { get; init; }
    }

    /// <summary>
    /// Writes every value the reader accepts; values it would refuse are left out and named in
    /// <paramref name="leftOut"/>. Throws when the result would be too large to read back.
    /// </summary>
    public static byte[] Write(IReadOnlyDictionary<string, object> values, List<string>? leftOut = null)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            json.WriteStartObject("values");
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                if (key.Length > MaxTextLength || value is string { Length: > MaxTextLength })
                {
                    leftOut?.Add(key.Length > MaxTextLength ? Shorten(key) : key);
                    continue;
                }
                json.WriteStartObject(key);
                WriteValue(json, value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        if (buffer.Length > MaxFileBytes)
            throw new IOException($"the preferences come to {buffer.Length} bytes, more than the {MaxFileBytes} a file may hold");
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a file entry by entry. Throws, with the reason as the message, only when the bytes
    /// are not a preferences file at all; a damaged entry is dropped (or, for a number kept as
    /// text under an integer, read as that number) and named in the result's problems.
    /// </summary>
    public static ReadResult Read(byte[] utf8)
    {
        if (utf8.Length > MaxFileBytes)
            throw new InvalidDataException($"it is {utf8.Length} bytes long, more than the {MaxFileBytes} a preferences file may be");
        // Editors on Windows like to add a byte order mark; it is not part of the JSON.
        ReadOnlyMemory<byte> text = utf8.AsSpan().StartsWith("\uFEFF"u8) ? utf8.AsMemory(3) : utf8;
        using var document = JsonDocument.Parse(WithoutBareLiterals(text), s_readerOptions);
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
        var problems = new List<string>();
        bool dropped = false;
        foreach (JsonProperty entry in entries.EnumerateObject())
        {
            string key = entry.Name;
            if (key.Length == 0 || key.Length > MaxTextLength)
            {
                problems.Add(key.Length == 0 ? "an entry with an empty key was dropped" : $"the key \"{Shorten(key)}\" is longer than {MaxTextLength} characters; dropped");
                dropped = true;
                continue;
            }
            string? problem = ReadValue(entry.Value, out object? value);
            if (value is not null)
                values[key] = value;
            else
                dropped = true;
            if (problem is not null)
                problems.Add($"\"{key}\" {problem}");
        }
        return new ReadResult(values, problems) { Dropped = dropped };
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

    /// <summary>The entry's value, or null when it has none worth keeping; the problem, if any, as the end of a sentence.</summary>
    private static string? ReadValue(JsonElement entry, out object? result)
    {
        result = null;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("t", out JsonElement type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("v", out JsonElement value))
            return "is not a {\"t\": type, \"v\": value} pair; dropped";

        string? typeName = type.GetString();
        switch (typeName)
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i):
                result = i;
                return null;
            case "int" when value.ValueKind == JsonValueKind.String
                && int.TryParse(value.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int fromText):
                // Hand edits quote numbers; the number is what was meant.
                result = fromText;
                return $"holds the integer {fromText} as text; read as the number";
            case "float" when TryReadFloat(value, out float f):
                result = f;
                return null;
            case "string" when value.ValueKind == JsonValueKind.String:
                if (value.GetString() is { Length: <= MaxTextLength } s)
                {
                    result = s;
                    return null;
                }
                return $"holds a text longer than {MaxTextLength} characters; dropped";
            case "int" or "float" or "string":
                return $"does not hold a valid {typeName} ({Shorten(value.GetRawText())}); dropped";
            default:
                return $"has the unknown type {Shorten(typeName ?? "")}; dropped";
        }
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

    /// <summary>
    /// JSON has no NaN or infinity, but hand edits and other writers put them in bare; as null they
    /// cost only their own entry instead of the whole file.
    /// </summary>
    private static ReadOnlyMemory<byte> WithoutBareLiterals(ReadOnlyMemory<byte> json)
    {
        ReadOnlySpan<byte> span = json.Span;
        List<(int Start, int Length)>? found = null;
        bool inString = false;
        for (int i = 0; i < span.Length; i++)
        {
            byte b = span[i];
            if (inString)
            {
                if (b == '\\') i++;
                else if (b == '"') inString = false;
                continue;
            }
            if (b == '"') { inString = true; continue; }
            int length = LiteralAt(span, i);
            if (length > 0)
            {
                (found ??= []).Add((i, length));
                i += length - 1;
            }
        }
        if (found is null)
            return json;

        var result = new List<byte>(span.Length);
        int copied = 0;
        foreach (var (start, length) in found)
        {
            result.AddRange(span[copied..start]);
            result.AddRange("null"u8);
            copied = start + length;
        }
        result.AddRange(span[copied..]);
        return result.ToArray();
    }

    private static readonly byte[][] s_bareLiterals =
        [.. new[] { "NaN", "-NaN", "Infinity", "+Infinity", "-Infinity" }.Select(System.Text.Encoding.ASCII.GetBytes)];

    private static int LiteralAt(ReadOnlySpan<byte> span, int i)
    {
        ReadOnlySpan<byte> rest = span[i..];
        foreach (byte[] literal in s_bareLiterals)
        {
            if (rest.StartsWith(literal) && (rest.Length == literal.Length || !char.IsAsciiLetterOrDigit((char)rest[literal.Length])))
                return literal.Length;
        }
        return 0;
    }

    // Log lines name a damaged value without repeating a megabyte of it.
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}

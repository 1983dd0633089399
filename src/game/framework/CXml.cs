using System.Text;
using System.Xml;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Framework;

/// <summary>
/// XML documents from files, texts, bytes and text resources, typed reads of attributes and
/// children, simple element writes, and the light scrambling of saved files. Documents never
/// process a DTD or resolve an outside entity: a file may come from anywhere on the device.
/// </summary>
public static partial class CXml
{
    /// <summary>The extension of a scrambled file beside its plain one (Save.xml, Save.data).</summary>
    public const string SCRAMBLED_EXT = "data";

    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = false,
    };

    /// <summary>The plain file when it exists, else its scrambled ".data" twin; nothing when neither does or it does not parse.</summary>
    public static XmlDocument? Load(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (File.Exists(path)) return ParseOrLog(path, () => ReadFile(path));
        string scrambled = ScrambledPath(path);
        if (!File.Exists(scrambled)) return null;
        return ParseOrLog(scrambled, () =>
        {
            var text = Decode(File.ReadAllBytes(scrambled));
            return text is null ? null : Parse(XmlReader.Create(new StringReader(text), ReaderSettings));
        });
    }

    public static XmlDocument? Load(TextAsset? resource) =>
        resource is null ? null : Load(resource.Bytes);

    /// <summary>Bytes in any encoding the reader detects (a byte-order mark or the declaration).</summary>
    public static XmlDocument? Load(byte[]? bytes)
    {
        if (bytes is null) return null;
        return ParseOrLog("bytes", () => Parse(XmlReader.Create(new MemoryStream(bytes), ReaderSettings)));
    }

    public static XmlDocument? LoadXml(string? text)
    {
        if (text is null) return null;
        return ParseOrLog("text", () => Parse(XmlReader.Create(new StringReader(text), ReaderSettings)));
    }

    public static XmlDocument? LoadXml(byte[]? bytes) => bytes is null ? null : LoadXml(Encoding.UTF8.GetString(bytes));

    /// <summary>Writes over a file that exists already; a missing file or document writes nothing.</summary>
    public static void Save(string? path, XmlDocument? document)
    {
        if (string.IsNullOrEmpty(path) || document is null || !File.Exists(path)) return;
        try
        {
            using var writer = XmlWriter.Create(path, new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = true });
            document.Save(writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or XmlException)
        {
            Log.Warning("Error saving " + path + ":\n" + e.Message);
        }
    }

    // The same base name with the scrambled extension: "a/Save.xml" → "a/Save.data".
    internal static string ScrambledPath(string path)
    {
        int slash = Math.Max(path.LastIndexOf('/'), path.LastIndexOf('\\'));
        int dot = path.LastIndexOf('.');
        string stem = dot > slash ? path[..dot] : path;
        return stem + "." + SCRAMBLED_EXT;
    }

    private static XmlDocument ReadFile(string path)
    {
        using var stream = File.OpenRead(path);
        return Parse(XmlReader.Create(stream, ReaderSettings));
    }

    private static XmlDocument Parse(XmlReader reader)
    {
        using (reader)
        {
            var document = new XmlDocument { XmlResolver = null };
            document.Load(reader);
            return document;
        }
    }

    private static XmlDocument? ParseOrLog(string source, Func<XmlDocument?> parse)
    {
        try
        {
            return parse();
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Warning("Error loading " + source + ":\n" + e.Message);
            return null;
        }
    }
}

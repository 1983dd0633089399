/*
 * Finds an attribute or a child node and parses its text in the invariant culture. Attribute reads
 * go through GetAttributesValue, child reads through Select, and both pass null on when nothing is
 * found, which the typed methods turn into 0, false or, for a rotation, identity. Unreadable
 * numbers become 0 too, so a caller cannot tell them from a stored 0 by the result; the integer
 * child reads log them.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Game.Framework;

// Typed reads. A missing node, attribute or name reads as the type's empty value.
public static partial class CXml
{
    public const string NOT_INTEGER = "정수가 아닙니다. : ";

    public static string? GetAttributesValue(XmlNode? node, string? name)
    {
        // A text or comment node has a null attribute collection.
        if (node?.Attributes is null || string.IsNullOrEmpty(name)) return null;
        return node.Attributes[name]?.Value;
    }

    public static string? GetChildAttributesValue(XmlNode? node, string? path, string? name) =>
        GetAttributesValue(Select(node, path), name);

    /// <summary>
    /// Takes "1" and any casing of "true", where GetChildBoolean takes only "True".
    /// </summary>
    public static bool GetAttributesValueBoolean(XmlNode? node, string? name)
    {
        var text = GetAttributesValue(node, name);
        return text == "1" || string.Equals(text, "true", StringComparison.OrdinalIgnoreCase);
    }

    public static float GetAttributesValueFloat(XmlNode? node, string? name)
    {
        var text = GetAttributesValue(node, name);
        return LibraryBase.IsSingle(text) ? float.Parse(text!, CultureInfo.InvariantCulture) : 0f;
    }

    public static int GetAttributesValueInt(XmlNode? node, string? name) => AttributeNumber(node, name);

    /// <summary>
    /// Negative numbers are raised to 0 before the cast, which would otherwise wrap -1 to
    /// 4294967295.
    /// </summary>
    public static uint GetAttributesValueUInt(XmlNode? node, string? name) => (uint)Math.Max(0, AttributeNumber(node, name));

    /// <summary>
    /// The text is still read as a 32-bit integer, so 3000000000 gives 0; GetChildLong covers the
    /// 64-bit range.
    /// </summary>
    public static long GetAttributesValueLong(XmlNode? node, string? name) => AttributeNumber(node, name);

    public static string? GetValue(XmlNode? node) => node?.InnerText;

    /// <summary>
    /// InnerText joins the text of all nested elements, so a path to a parent returns its
    /// children's texts run together.
    /// </summary>
    public static string? GetChildValue(XmlNode? node, string? path) => Select(node, path)?.InnerText;

    public static int GetChildInt(XmlNode? node, string? path)
    {
        var text = GetChildValue(node, path);
        if (LibraryBase.IsNumber(text)) return int.Parse(text!, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(text)) Log.Info(NOT_INTEGER + text);
        return 0;
    }

    /// <summary>Only texts of 32-bit integers are taken, as for <see cref="GetChildInt"/>; a negative one reads as 0.</summary>
    public static ulong GetChildULong(XmlNode? node, string? path)
    {
        var text = GetChildValue(node, path);
        // NumberStyles.None refuses a sign, so a negative number fails here and reads as 0 without
        // a log line.
        if (LibraryBase.IsNumber(text)) return ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;
        if (!string.IsNullOrEmpty(text)) Log.Info(NOT_INTEGER + text);
        return 0;
    }

    // A text that is no number reads as 0 with a log line rather than stopping the caller.
    public static long GetChildLong(XmlNode? node, string? path)
    {
        var text = GetChildValue(node, path);
        if (text is null) return 0;
        // Parsed directly rather than tested with IsNumber first, so surrounding blanks are
        // dropped and values past 32 bits are kept.
        if (long.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Info(NOT_INTEGER + text);
        return 0;
    }

    public static float GetChildFloat(XmlNode? node, string? path) => ToFloat(GetChildValue(node, path));

    /// <summary>
    /// Matches the exact text WriteNodeValue writes for a flag; "true" and "1" read as false.
    /// </summary>
    public static bool GetChildBoolean(XmlNode? node, string? path) => GetChildValue(node, path) == "True";

    public static Vector3 GetChildVector(XmlNode? node, string? path) =>
        node is null || string.IsNullOrEmpty(path) ? Vector3.Zero : convertVector3(GetChildValue(node, path));

    public static Vector3 GetChildValueVector(XmlNode? node, string? path) => GetChildVector(node, path);

    /// <summary>
    /// Nothing found gives identity, the rotation that turns nothing, not four zeros.
    /// </summary>
    public static Quaternion GetChildQuaternion(XmlNode? node, string? path) =>
        node is null || string.IsNullOrEmpty(path) ? Quaternion.Identity : convertQuaternion(GetChildValue(node, path));

    public static Quaternion GetChildValueQuaternion(XmlNode? node, string? path) => GetChildQuaternion(node, path);

    // SelectSingleNode throws on a malformed path; a bad path finds nothing.
    private static XmlNode? Select(XmlNode? node, string? path)
    {
        if (node is null || string.IsNullOrEmpty(path)) return null;
        try
        {
            return node.SelectSingleNode(path);
        }
        catch (System.Xml.XPath.XPathException e)
        {
            // Logged because the null result alone looks the same as a node that is not there.
            Log.Warning("Bad XML path \"" + path + "\": " + e.Message);
            return null;
        }
    }

    private static int AttributeNumber(XmlNode? node, string? name)
    {
        var text = GetAttributesValue(node, name);
        return LibraryBase.IsNumber(text) ? int.Parse(text!, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) : 0;
    }

    // Any float text the invariant culture reads; anything else is 0.
    private static float ToFloat(string? text) =>
        text is not null && float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;
}

/*
 * Writes one element per call, in the forms the child reads take back. The typed overloads only
 * build a text and pass it to the string overload, which alone touches the writer and skips a null
 * writer, an empty element name or a null text.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;

namespace BrickDuel.Game.Framework;

// Simple elements for a text writer. Numbers are written in the invariant form, so a file reads
// back the same under any culture.
public static partial class CXml
{
    public static void WriteNodeValue(XmlWriter? writer, string? element, string? text)
    {
        if (writer is null || string.IsNullOrEmpty(element) || text is null) return;
        writer.WriteElementString(element, text);
    }

    /// <summary>
    /// A boxed flag is not IFormattable, so it takes the last arm and still becomes "True" or
    /// "False".
    /// </summary>
    public static void WriteNodeValue(XmlWriter? writer, string? element, object? value) =>
        WriteNodeValue(writer, element, value switch
        {
            null => null,
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString(),
        });

    /// <summary>
    /// Commas without blanks, as convertVector3 needs to split at the commas: (1, 2.5, -3) becomes
    /// "1,2.5,-3".
    /// </summary>
    public static void WriteNodeValue(XmlWriter? writer, string? element, Vector3 v) =>
        WriteNodeValue(writer, element, Number(v.X) + "," + Number(v.Y) + "," + Number(v.Z));

    public static void WriteNodeValue(XmlWriter? writer, string? element, Quaternion q) =>
        WriteNodeValue(writer, element, Number(q.X) + "," + Number(q.Y) + "," + Number(q.Z) + "," + Number(q.W));

    public static void WriteNodeValue(XmlWriter? writer, string? element, bool flag) =>
        WriteNodeValue(writer, element, flag ? "True" : "False");

    private static string Number(float f) => f.ToString(CultureInfo.InvariantCulture);
}

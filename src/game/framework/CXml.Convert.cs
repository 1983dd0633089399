/*
 * Turns comma- or blank-separated texts into vectors, rotations and colours for the typed reads.
 * Each converter splits its text and reads the parts by index through a helper that gives 0 for a
 * missing or unreadable one, so a short or damaged text yields a value rather than an exception.
 * Only null, and for colours also an empty text, gives the default.
 */
using System.Globalization;
using System.Numerics;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Framework;

// Vectors, rotations and colours from their texts.
public static partial class CXml
{
    public static Vector3 convertVector3(string? text)
    {
        if (text is null) return Vector3.Zero;
        var parts = SplitParts(text);
        return new Vector3(Part(parts, 0), Part(parts, 1), Part(parts, 2));
    }

    public static Quaternion convertQuaternion(string? text)
    {
        if (text is null) return Quaternion.Identity;
        var parts = text.Replace("(", "").Replace(")", "").Replace(" ", "").Split(',');
        return new Quaternion(SinglePart(parts, 0), SinglePart(parts, 1), SinglePart(parts, 2), SinglePart(parts, 3));
    }

    public static Color convertColor(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Color.White;
        var parts = SplitParts(text);
        float alpha = 1f;
        if (parts.Length > 3)
        {
            var a = parts[3];
            // Whole numbers are tested first and count in 255ths, other numbers as they stand:
            // "128" gives about 0.502 and "0.5" gives 0.5, but "1" gives 1/255.
            alpha = LibraryBase.IsNumber(a) ? Int(a) / 255f : LibraryBase.IsSingle(a) ? Single(a) : 0f;
        }
        return new Color(Channel(parts, 0), Channel(parts, 1), Channel(parts, 2), alpha);
    }

    // Blanks first; a text with at most two blank-separated parts is taken as comma-separated.
    private static string[] SplitParts(string text)
    {
        // "1,2,3" is one blank-separated part and so is split at commas; "1 2 3" is three and is
        // kept.
        var parts = text.Split(' ');
        return parts.Length <= 2 ? text.Split(',') : parts;
    }

    private static float Part(string[] parts, int i) =>
        i < parts.Length && parts[i].Length > 0 ? ToFloat(parts[i]) : 0f;

    private static float SinglePart(string[] parts, int i) =>
        i < parts.Length && LibraryBase.IsSingle(parts[i]) ? Single(parts[i]) : 0f;

    private static float Channel(string[] parts, int i) =>
        i < parts.Length && LibraryBase.IsNumber(parts[i]) ? Int(parts[i]) / 255f : 0f;

    private static int Int(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    private static float Single(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}

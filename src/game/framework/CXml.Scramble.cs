using System.Text;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Game.Framework;

// Saved XML is not left as plain text on the device: bytes are XOR-ed with one constant, so the
// same call scrambles and unscrambles. It hides, it does not protect.
public static partial class CXml
{
    /// <summary>The one scrambling constant; files written with it must keep reading, so it never changes.</summary>
    public const byte SCRAMBLE_KEY = 0x5C;

    /// <summary>The stride of <see cref="CopyEncode"/>, whatever density it is given.</summary>
    public const int COPY_DENSITY = 1024;

    /// <summary>Scrambles the bytes at 0, density, 2·density, ... in place.</summary>
    public static byte[]? Encode(byte[]? bytes, int density)
    {
        if (bytes is null || density < 1) return bytes;
        for (int i = 0; i < bytes.Length; i += density) bytes[i] ^= SCRAMBLE_KEY;
        return bytes;
    }

    /// <summary>A scrambled copy at the sparse stride; the input is untouched.</summary>
    public static byte[]? CopyEncode(byte[]? bytes, int density)
    {
        if (bytes is null || density < 1) return bytes;
        return Encode((byte[])bytes.Clone(), COPY_DENSITY);
    }

    /// <summary>Unscrambles every byte in place and reads the result as UTF-8.</summary>
    public static string? Decode(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0) return null;
        Encode(bytes, 1);
        return Encoding.UTF8.GetString(bytes);
    }

    public static string? Decode(string? path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return null;
        return Decode(File.ReadAllBytes(path));
    }

    /// <summary>
    /// Scrambles a file. Without <paramref name="ext_change"/> the result replaces it; with it the
    /// result goes to the ".data" twin that <see cref="Load(string?)"/> reads and the plain file is
    /// removed once that is written.
    /// </summary>
    public static void Encode(string? path, bool ext_change)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return;
        try
        {
            var bytes = Encode(File.ReadAllBytes(path), 1)!;
            string target = ext_change ? ScrambledPath(path) : path;
            WriteReplacing(target, bytes);
            if (ext_change && !string.Equals(Path.GetFullPath(target), Path.GetFullPath(path), StringComparison.Ordinal))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cannot scramble " + path + ": " + e.Message);
        }
    }

    /// <summary>The folder, the base name and the extension in lower case; a path without a folder stays without one.</summary>
    public static string? EncodeXmlPath(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        string folder = LibraryBase.GetPath(path).TrimEnd('/');
        string name = LibraryBase.GetFileName(path) + "." + LibraryBase.Ext(path);
        return folder.Length == 0 && !path.StartsWith('/') ? name : folder + "/" + name;
    }

    // A crash mid-write leaves the old file, never half a new one.
    private static void WriteReplacing(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}

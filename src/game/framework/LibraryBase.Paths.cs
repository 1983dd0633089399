using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Game.Framework;

// Path texts ("\" reads as "/") and files.
public static partial class LibraryBase
{
    /// <summary>The text after the last "/".</summary>
    public static string GetFileNameExt(string? path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        path = path.Replace('\\', '/');
        return path[(path.LastIndexOf('/') + 1)..];
    }

    /// <summary>The path up to and including its last "/"; "" without one.</summary>
    public static string GetPath(string? path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        path = path.Replace('\\', '/');
        return path[..(path.LastIndexOf('/') + 1)];
    }

    /// <summary>
    /// The lower-case text after the last "." of the part before any "?"; the whole part when it
    /// has no ".".
    /// </summary>
    public static string Ext(string? path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        var part = WithoutQuery(path);
        return part[(part.LastIndexOf('.') + 1)..].ToLowerInvariant();
    }

    /// <summary>The file name without its extension (or query).</summary>
    public static string GetFileName(string? path)
    {
        var name = WithoutQuery(GetFileNameExt(path));
        int dot = name.LastIndexOf('.');
        return dot < 0 ? name : name[..dot];
    }

    /// <summary>The path without its "." and extension (or query); "" when nothing would remain.</summary>
    public static string RemoveExt(string? path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        var part = WithoutQuery(path);
        int dot = part.LastIndexOf('.');
        return dot < 0 ? part : part[..dot];
    }

    public static bool IsFile(string? path) => !string.IsNullOrEmpty(path) && File.Exists(path);

    /// <summary>Creates each missing directory along the path ("file://" links too).</summary>
    public static void CreateDirectory(string? path)
    {
        if (string.IsNullOrEmpty(path)) return;
        path = path.Replace("file://", "").Replace('\\', '/');
        var current = path.StartsWith('/') ? "/" : "";
        try
        {
            foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                current += part + "/";
                // A step up exists already; only the folders below it may be missing.
                if (part is ".." or ".") continue;
                if (!Directory.Exists(current)) Directory.CreateDirectory(current);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cannot create the directory " + path + ": " + e.Message);
        }
    }

    // A link's query may hold dots of its own.
    private static string WithoutQuery(string path)
    {
        int query = path.IndexOf('?');
        return query < 0 ? path : path[..query];
    }
}

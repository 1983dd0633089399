using System.Globalization;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Framework;

/// <summary>
/// Remembered values by name: kept in memory for the run, and optionally mirrored as text in the
/// preferences under "Memorize." + name so that they survive a restart.
/// </summary>
public static class Memorize
{
    private const string KeyPrefix = "Memorize.";

    public static readonly Dictionary<string, object?> Memorizes = new(StringComparer.Ordinal);

    public static void Set(string? name, object? value, bool persist)
    {
        if (string.IsNullOrEmpty(name)) return;
        Memorizes[name] = value;
        if (!persist) return;
        var text = TextOf(value);
        Preferences.SetString(KeyOf(name), text);
        Log.Info(LineOf(name, text));
    }

    // A value stored again under its name (a failed level's retry number, set when the result is
    // posted and again when it opens) reuses the key and the log line it made the first time.
    private static readonly Dictionary<string, string> Keys = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, (string Text, string Line)> Lines = new(StringComparer.Ordinal);

    private static string KeyOf(string name)
    {
        if (!Keys.TryGetValue(name, out var key)) Keys[name] = key = KeyPrefix + name;
        return key;
    }

    private static string LineOf(string name, string text)
    {
        if (Lines.TryGetValue(name, out var kept) && kept.Text == text) return kept.Line;
        var line = KeyOf(name) + " => " + text;
        Lines[name] = (text, line);
        return line;
    }

    /// <summary>The value in memory, else the stored text, else nothing.</summary>
    public static object? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (Memorizes.TryGetValue(name, out var value)) return value;
        var key = KeyPrefix + name;
        return Preferences.HasKey(key) ? Preferences.GetString(key) : null;
    }

    public static bool Is(string? name) =>
        !string.IsNullOrEmpty(name) && (Memorizes.ContainsKey(name) || Preferences.HasKey(KeyPrefix + name));

    /// <summary>Whether that very object is remembered under the name, or the stored text equals the value's text.</summary>
    public static bool Is(string? name, object? value)
    {
        if (string.IsNullOrEmpty(name) || value is null) return false;
        if (Memorizes.TryGetValue(name, out var held) && ReferenceEquals(held, value)) return true;
        var key = KeyPrefix + name;
        return Preferences.HasKey(key) && Preferences.GetString(key) == TextOf(value);
    }

    /// <summary>Forgets the name in memory and in the preferences; returns whether it was in memory.</summary>
    public static bool Remove(string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        Preferences.DeleteKey(KeyOf(name));
        return Memorizes.Remove(name);
    }

    // Stored texts must read the same whatever the device's culture.
    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}

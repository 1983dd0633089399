namespace BrickDuel.Platform.Storage;

/// <summary>The running engine's persistent key-value preferences; reads give defaults without an engine.</summary>
public static class Preferences
{
    private static IPreferences? Now => Engine.Current?.Preferences;

    public static bool HasKey(string key) => Now?.HasKey(key) ?? false;
    public static int GetInt(string key, int defaultValue = 0) => Now?.GetInt(key, defaultValue) ?? defaultValue;
    public static float GetFloat(string key, float defaultValue = 0f) => Now?.GetFloat(key, defaultValue) ?? defaultValue;
    public static string GetString(string key, string defaultValue = "") => Now?.GetString(key, defaultValue) ?? defaultValue;
    public static void SetInt(string key, int value) => Now?.SetInt(key, value);
    public static void SetFloat(string key, float value) => Now?.SetFloat(key, value);
    public static void SetString(string key, string value) => Now?.SetString(key, value);
    public static void DeleteKey(string key) => Now?.DeleteKey(key);
    public static void DeleteAll() => Now?.DeleteAll();

    /// <summary>False while progress cannot be stored; true without an engine.</summary>
    public static bool IsStorageHealthy => Now?.IsStorageHealthy ?? true;

    /// <summary>Hands pending changes to storage now instead of at the end of the frame.</summary>
    public static void Save() => Now?.Flush();
}

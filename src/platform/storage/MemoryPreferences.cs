using System.Diagnostics.CodeAnalysis;

namespace BrickDuel.Platform.Storage;

/// <summary>
/// Preferences that live only as long as the process: for tests, and the holder of the values
/// behind <see cref="FilePreferences"/>. Not thread-safe; use it from the game thread.
/// </summary>
public sealed class MemoryPreferences : IPreferences
{
    // Values are boxed int, float or string, so a type check is all a typed read needs.
    private readonly Dictionary<string, object> _values;

    public MemoryPreferences() : this(new Dictionary<string, object>(StringComparer.Ordinal)) { }

    internal MemoryPreferences(Dictionary<string, object> values) => _values = values;

    public bool IsDirty { get; private set; }

    /// <summary>False when these stand in for a file that could not be had, so that the game can say progress is not kept.</summary>
    public bool IsStorageHealthy { get; init; } = true;

    internal IReadOnlyDictionary<string, object> Values => _values;

    public bool HasKey(string key) => IsValidKey(key) && _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        if (IsValidKey(key) && _values.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        IsDirty = true;
    }

    public void Flush() => IsDirty = false;

    private T Get<T>(string key, T defaultValue) =>
        IsValidKey(key) && _values.TryGetValue(key, out object? value) && value is T typed ? typed : defaultValue;

    private void Set(string key, object value)
    {
        if (!IsValidKey(key))
            return;
        _values[key] = value;
        IsDirty = true;
    }

    private static bool IsValidKey([NotNullWhen(true)] string? key) => !string.IsNullOrEmpty(key);
}

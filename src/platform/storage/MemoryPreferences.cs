namespace BrickDuel.Platform.Storage;

// Placeholder until the durable store lands.
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, object> _v = [];
    public bool IsDirty { get; private set; }
    public bool HasKey(string key) => _v.ContainsKey(key);
    public int GetInt(string key, int defaultValue = 0) => _v.TryGetValue(key, out var o) && o is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _v.TryGetValue(key, out var o) && o is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => _v.TryGetValue(key, out var o) && o is string s ? s : defaultValue;
    public void SetInt(string key, int value) { _v[key] = value; IsDirty = true; }
    public void SetFloat(string key, float value) { _v[key] = value; IsDirty = true; }
    public void SetString(string key, string value) { _v[key] = value ?? ""; IsDirty = true; }
    public void DeleteKey(string key) { _v.Remove(key); IsDirty = true; }
    public void DeleteAll() { _v.Clear(); IsDirty = true; }
    public void Flush() => IsDirty = false;
}

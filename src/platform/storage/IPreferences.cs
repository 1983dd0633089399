namespace BrickDuel.Platform.Storage;

/// <summary>
/// Small typed settings that outlive a session: volume, last level, best score.
/// Each key holds one int, float or string; reading it as another type, or reading a missing,
/// null or empty key, returns the default. Writes stay in memory until <see cref="Flush"/>.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    /// <summary>Stores the value, replacing whatever the key held; null or empty keys are ignored.</summary>
    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    /// <summary>A null value is stored as the empty string.</summary>
    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>True while there are changes that <see cref="Flush"/> has not persisted.</summary>
    bool IsDirty { get; }

    /// <summary>
    /// Persists pending changes, or hands them to whatever persists them; does nothing when there
    /// are none. Never throws and never waits on the disk.
    /// </summary>
    void Flush();

    /// <summary>False while progress cannot reach lasting storage: kept in memory only, or saves failing.</summary>
    bool IsStorageHealthy => true;
}

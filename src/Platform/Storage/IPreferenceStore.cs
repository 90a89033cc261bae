namespace Platform.Storage;

/// <summary>
/// Strings, integers and floats by key, kept in memory and written to storage on <see cref="Save"/>. A key holds one
/// kind at a time; reading it as another kind gives the default.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Whatever the key holds as text: a string as it is, any other value as its JSON text; null when the key
    /// is absent. For keeping a value that could not be read as the expected kind.</summary>
    string? GetText(string key);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void DeleteKey(string key);

    /// <summary>Writes the values to storage. Returns false when the write failed; the values in memory and the
    /// previous stored copy are kept. A store logs when saving starts to fail and when it works again, not at every
    /// failed attempt.</summary>
    bool Save();

    /// <summary>Whether saves reach storage now.</summary>
    SaveHealth SaveHealth { get; }
}

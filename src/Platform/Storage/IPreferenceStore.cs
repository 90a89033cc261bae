namespace Platform.Storage;

/// <summary>
/// Strings and integers by key, kept in memory and written to storage on <see cref="Save"/>. A key holds one
/// kind at a time; reading it as the other kind gives the default.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");

    int GetInt(string key, int defaultValue = 0);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    /// <summary>Writes the values to storage. Returns false (after logging) when the write failed; the values in
    /// memory and the previous stored copy are kept.</summary>
    bool Save();
}

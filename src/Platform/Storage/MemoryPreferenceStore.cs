using System.Globalization;

namespace Platform.Storage;

/// <summary>A preference store that lives in memory only; <see cref="Save"/> counts writes. For tests and headless runs
/// that must not touch the user's files.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    /// <summary>Each value is a string, an int, a float or a <see cref="RawJsonValue"/>.</summary>
    protected Dictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public IReadOnlyDictionary<string, object> Snapshot => Values;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string? GetText(string key) => Values.TryGetValue(key, out var v)
        ? v switch
        {
            string s => s,
            int i => i.ToString(CultureInfo.InvariantCulture),
            float f => f.ToString(CultureInfo.InvariantCulture),
            _ => ((RawJsonValue)v).Json,
        }
        : null;

    public void SetString(string key, string value) => Values[key] = value ?? "";

    public void SetInt(string key, int value) => Values[key] = value;

    /// <summary>Stores a finite float; NaN and the infinities have no JSON form and are refused.</summary>
    public void SetFloat(string key, float value) => Values[key] = float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, "a stored float must be finite");

    public void DeleteKey(string key) => Values.Remove(key);

    /// <summary>Makes the store hold exactly <paramref name="values"/>, whatever kind each one is.</summary>
    internal void ReplaceValues(IEnumerable<KeyValuePair<string, object>> values)
    {
        Values.Clear();
        foreach (var (key, value) in values)
        {
            Values[key] = value;
        }
    }

    public virtual SaveHealth SaveHealth => SaveHealth.Working;

    public virtual bool Save()
    {
        SaveCount++;
        return true;
    }
}

using System.Text;

namespace Platform.Storage;

/// <summary>A preference store's values as one JSON text, and back as a store in memory: a run that must repeat
/// another takes the other's stored values without touching the files they came from.</summary>
public static class PreferenceSnapshot
{
    public static string Write(MemoryPreferenceStore store) => Encoding.UTF8.GetString(PreferenceFile.Write(store.Snapshot));

    /// <summary>A store in memory holding the values of <paramref name="json"/>; null with the reason when the text is
    /// not a JSON object.</summary>
    public static MemoryPreferenceStore? Read(string json, out string fault)
    {
        var values = PreferenceFile.Read(Encoding.UTF8.GetBytes(json), out fault);
        return values is null ? null : new SnapshotStore(values);
    }

    /// <summary>A store in memory holding <paramref name="values"/>.</summary>
    internal static MemoryPreferenceStore Over(Dictionary<string, object> values) => new SnapshotStore(values);

    private sealed class SnapshotStore : MemoryPreferenceStore
    {
        public SnapshotStore(Dictionary<string, object> values)
        {
            foreach (var (key, value) in values)
            {
                Values[key] = value;
            }
        }
    }
}

using System.Text.Json;
using Game.Config;
using Platform.Logging;
using Platform.Runtime;
using Platform.Storage;

namespace Game.Profile;

/// <summary>
/// Wins and losses on islands of the player's own, by island id, kept under a preference key of their own (one JSON
/// object, <c>{"cove":[wins,losses]}</c>) so the save record of the packaged levels keeps its shape. An entry that
/// cannot be read counts as no match played; the others are kept.
/// </summary>
public sealed class IslandRecords : IEngineService
{
    public const string Key = "Islands";

    private readonly SortedDictionary<string, (int Wins, int Losses)> _records = new(StringComparer.Ordinal);
    private IPreferenceStore? _store;

    void IEngineService.Attached(Engine engine)
    {
        _store = engine.Preferences;
        Load(_store.GetString(Key, ""));
    }

    public (int Wins, int Losses) Get(string island) => _records.TryGetValue(island, out var r) ? r : (0, 0);

    /// <summary>Stores an island's counts and writes the preference store.</summary>
    public void Set(string island, int wins, int losses)
    {
        _records[island] = (wins, losses);
        if (_store is null)
        {
            return;
        }

        _store.SetString(Key, ReportJson.Write(_records.ToDictionary(p => p.Key, p => new[] { p.Value.Wins, p.Value.Losses }), ReportJson.Compact));
        _store.Save();
    }

    private void Load(string text)
    {
        if (text.Length == 0)
        {
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var island in doc.RootElement.EnumerateObject())
            {
                if (island.Value.ValueKind == JsonValueKind.Array && island.Value.GetArrayLength() == 2
                    && island.Value[0].TryGetInt32(out int wins) && island.Value[1].TryGetInt32(out int losses) && wins >= 0 && losses >= 0)
                {
                    _records[island.Name] = (wins, losses);
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error($"the islands' records under \"{Key}\" cannot be read ({e.Message}); they start again from nothing");
        }
    }
}

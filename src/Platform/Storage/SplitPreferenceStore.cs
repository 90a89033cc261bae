using Platform.Logging;

namespace Platform.Storage;

/// <summary>
/// One store over two files: the player's progress in one (the data folder's), the settings in the other (the config
/// folder's). Which keys are progress the game says.
/// <para>Settings files from before the split hold the progress too. The progress file, once it holds any progress,
/// is the one read; until then the settings file's copy is, and each save keeps that copy until the progress file
/// has been written whole. So moving the progress over is: write the progress file, then write the settings file
/// without it. A kill between or inside those steps leaves one whole copy or both, and the next start simply goes on
/// from there.</para>
/// </summary>
public sealed class SplitPreferenceStore : MemoryPreferenceStore
{
    private readonly JsonFilePreferenceStore _settings;
    private readonly JsonFilePreferenceStore _progress;
    private readonly Func<string, bool> _isProgress;
    private bool _progressStored;
    private bool _settingsWritten;

    /// <summary>Reads both files, and moves the settings file's progress into the progress file when it is still
    /// there (it can throw only what the file system's operations throw beyond their I/O faults).</summary>
    public SplitPreferenceStore(JsonFilePreferenceStore settings, JsonFilePreferenceStore progress, Func<string, bool> isProgress)
    {
        _settings = settings;
        _progress = progress;
        _isProgress = isProgress;
        _progressStored = progress.Snapshot.Keys.Any(isProgress);
        foreach (var (key, value) in settings.Snapshot)
        {
            if (!_progressStored || !isProgress(key))
            {
                Values[key] = value;
            }
        }

        foreach (var (key, value) in progress.Snapshot)
        {
            if (isProgress(key) || !Values.ContainsKey(key))
            {
                Values[key] = value;
            }
        }

        if (settings.Snapshot.Keys.Any(isProgress) && CanSave && Save())
        {
            Log.Info($"progress moved from {settings.FilePath} to {progress.FilePath}");
        }
    }

    public string SettingsPath => _settings.FilePath;

    public string ProgressPath => _progress.FilePath;

    private bool CanSave => _settings.CanSave && _progress.CanSave;

    /// <summary>The worse of the two files' health.</summary>
    public override SaveHealth SaveHealth => (SaveHealth)Math.Max((int)_settings.SaveHealth, (int)_progress.SaveHealth);

    /// <summary>Writes the progress file, then the settings file. False when either failed; a settings file that still
    /// holds the only stored progress keeps it.</summary>
    public override bool Save()
    {
        base.Save();

        // A settings file that could not be read may hold the only progress there is: a fresh one must not be
        // written in its place.
        bool progressSaved = false;
        if (_progressStored || _settings.CanSave)
        {
            _progress.ReplaceValues(Values.Where(kv => _isProgress(kv.Key)));
            progressSaved = _progress.Save();
            _progressStored |= progressSaved && _progress.Snapshot.Count > 0;
        }

        bool keepProgress = !_progressStored;
        var settings = Values.Where(kv => keepProgress || !_isProgress(kv.Key)).ToList();

        // Settings change seldom and progress at every match: the settings file is written only when it would differ.
        if (_settingsWritten && Same(settings, _settings.Snapshot))
        {
            return progressSaved;
        }

        _settings.ReplaceValues(settings);
        _settingsWritten = _settings.Save();
        return progressSaved && _settingsWritten;
    }

    private static bool Same(List<KeyValuePair<string, object>> values, IReadOnlyDictionary<string, object> stored) =>
        values.Count == stored.Count && values.All(kv => stored.TryGetValue(kv.Key, out var v) && Equals(v, kv.Value));
}

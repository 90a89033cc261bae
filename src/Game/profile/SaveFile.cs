using Platform.Storage;

namespace Game.Profile;

/// <summary>
/// The player's preference file, opened so that a save record that does not read whole counts as damage like a file
/// that does not parse: the backup is taken when its record reads whole, and no save ever puts a file whose record
/// was unreadable in place of a backup whose record reads.
/// </summary>
public static class SaveFile
{
    /// <summary>The rules the store loads by: a record that does not read whole is damage, and no save drops the record.</summary>
    public static readonly StoredValuesRules Rules = new(DamageIn, SaveGameManager.ChaveSave);

    /// <summary>The file that holds the progress where settings and progress are kept apart.</summary>
    public const string ProgressFileName = "progress.json";

    /// <summary>The rules of a settings file kept apart from the progress: a record still in it (from before the two
    /// were apart) must read whole, but once moved out it is gone for good.</summary>
    public static readonly StoredValuesRules SettingsRules = new(DamageIn);

    /// <summary>One file in <paramref name="directory"/> for settings and progress alike (<c>--data-dir</c>).</summary>
    public static JsonFilePreferenceStore Open(string directory, IFileSystem? files = null) =>
        new(directory, files ?? DiskFileSystem.Instance, Rules);

    /// <summary>The player's store in <paramref name="folders"/>: one file when settings and data share a folder,
    /// else the settings in the config folder's <c>prefs.json</c> and the progress in the data folder's
    /// <see cref="ProgressFileName"/>, with progress an older settings file holds moved over.</summary>
    public static MemoryPreferenceStore Open(UserFolders folders, IFileSystem? files = null)
    {
        files ??= DiskFileSystem.Instance;
        if (string.Equals(Path.GetFullPath(folders.Config), Path.GetFullPath(folders.Data), StringComparison.Ordinal))
        {
            return Open(folders.Config, files);
        }

        return new SplitPreferenceStore(
            new JsonFilePreferenceStore(folders.Config, JsonFilePreferenceStore.FileName, files, SettingsRules),
            new JsonFilePreferenceStore(folders.Data, ProgressFileName, files, Rules),
            IsProgress);
    }

    /// <summary>Whether <paramref name="key"/> holds the player's progress rather than a setting.</summary>
    public static bool IsProgress(string key) =>
        key is SaveGameManager.ChaveSave or SaveGameManager.ChaveIlegivel or IslandRecords.Key;

    /// <summary>Why the stored record does not read whole, or null when it does (or there is none).</summary>
    public static string? DamageIn(IPreferenceStore values)
    {
        if (values.GetText(SaveGameManager.ChaveSave) is not { } text)
        {
            return null;
        }

        var problems = new List<string>();
        var save = SaveRecordReader.Read(text, problems, out string? fault);
        return save is null ? $"its {SaveGameManager.ChaveSave} record: {fault}"
            : problems.Count > 0 ? $"its {SaveGameManager.ChaveSave} record: {string.Join("; ", problems)}"
            : null;
    }
}

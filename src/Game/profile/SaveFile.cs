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

    /// <summary>The rules of a settings file once the progress file holds the progress: a stale record left in it must
    /// still read whole, but it may go.</summary>
    public static readonly StoredValuesRules SettingsRules = new(DamageIn);

    /// <summary>The player's store with both files in <paramref name="directory"/> (<c>--data-dir</c>).</summary>
    public static SplitPreferenceStore Open(string directory, IFileSystem? files = null) =>
        Open(new UserFolders(directory, directory), files);

    /// <summary>The player's store in <paramref name="folders"/>: the settings in the config folder's <c>prefs.json</c>,
    /// the progress in the data folder's <see cref="ProgressFileName"/> (the same folder on some systems), with the
    /// progress an older <c>prefs.json</c> still holds moved over.</summary>
    public static SplitPreferenceStore Open(UserFolders folders, IFileSystem? files = null)
    {
        files ??= DiskFileSystem.Instance;
        var progress = new JsonFilePreferenceStore(folders.Data, ProgressFileName, files, Rules);

        // Until the progress file holds the record, the settings file is the one that must never drop it.
        var settings = new JsonFilePreferenceStore(
            folders.Config, JsonFilePreferenceStore.FileName, files, progress.Snapshot.Keys.Any(IsProgress) ? SettingsRules : Rules);
        return new SplitPreferenceStore(settings, progress, IsProgress);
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

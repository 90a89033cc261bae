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

    public static JsonFilePreferenceStore Open(string directory, IFileSystem? files = null) =>
        new(directory, files ?? DiskFileSystem.Instance, Rules);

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

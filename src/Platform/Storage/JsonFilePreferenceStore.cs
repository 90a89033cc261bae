using Platform.Logging;

namespace Platform.Storage;

/// <summary>Why stored values that parse are damaged all the same (a record among them that does not read whole), or
/// null when they are sound.</summary>
public delegate string? StoredValuesCheck(IPreferenceStore values);

/// <summary>What the game knows of its stored values that the store cannot: when values that parse are damaged all the
/// same, and which keys no save ever drops once stored (a file without one that its backup holds is damaged).</summary>
public sealed record StoredValuesRules(StoredValuesCheck Check, params string[] LastingKeys)
{
    public static readonly StoredValuesRules None = new(_ => null);
}

/// <summary>
/// The preference store as one JSON object in <c>prefs.json</c>. A save writes a temporary file, flushes it to disk,
/// gives the current file the name <c>.bak</c> (a hard link, or a rename where there are none), renames the temporary
/// file over the current one and flushes the folder: a kill or a power cut at any moment leaves the old or the new
/// file whole, and the backup is always a whole earlier file.
/// <para>Loading never costs stored progress: a file that is not one JSON object of UTF-8 text, or whose values the
/// game's <see cref="StoredValuesRules"/> find damaged, is moved aside as <c>.corrupt-&lt;UTC timestamp&gt;</c> and
/// the backup is read in its place; a file that exists but cannot be read (after a few tries) leaves the store running
/// without saving, so nothing is written over it. So does a folder that another instance of the game holds
/// (<see cref="DataFolderHold"/>).</para>
/// <para>A save that fails (a full disk) keeps the values in memory for the next one; the log says so once when saving
/// starts to fail and once when it works again.</para>
/// </summary>
public sealed partial class JsonFilePreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly IFileSystem _files;
    private readonly StoredValuesRules _rules;
    private SaveHealth _health = SaveHealth.Working;

    public JsonFilePreferenceStore(string directory, StoredValuesRules? rules = null)
        : this(directory, DiskFileSystem.Instance, rules)
    {
    }

    public JsonFilePreferenceStore(string directory, IFileSystem files, StoredValuesRules? rules = null)
        : this(directory, FileName, files, rules)
    {
    }

    /// <summary>A store kept in <paramref name="fileName"/> (with its <c>.bak</c> and <c>.tmp</c> beside it) in
    /// <paramref name="directory"/>.</summary>
    public JsonFilePreferenceStore(string directory, string fileName, IFileSystem files, StoredValuesRules? rules = null)
    {
        _files = files;
        _rules = rules ?? StoredValuesRules.None;
        Directory = directory;
        FilePath = Path.Combine(directory, fileName);
        if (!DataFolderHold.TryHold(files, directory, out string problem))
        {
            _health = SaveHealth.HeldByAnotherCopy;
            if (problem.Length > 0)
            {
                Log.Error($"the data folder {directory} {problem}; this run goes on without saving");
            }
        }

        Load();
    }

    public string Directory { get; }

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    private string TempPath => FilePath + ".tmp";

    /// <summary>False when another instance holds the folder, or loading met a file it could not read or move aside:
    /// every save is refused so that the stored copy survives this run.</summary>
    public bool CanSave => _health is SaveHealth.Working or SaveHealth.Failing;

    public override SaveHealth SaveHealth => _health;

    /// <summary>The folder the game keeps its settings in: the system's settings folder (<see cref="UserFolders.Config"/>).</summary>
    public static string DefaultDirectory() => UserFolders.ForThisMachine().Config;

    /// <summary>Writes every value to <see cref="FilePath"/>. False when the store runs without saving, or when any
    /// step failed; the previous file is then still whole.</summary>
    public override bool Save()
    {
        if (!CanSave)
        {
            return false;
        }

        try
        {
            _files.CreateFolder(Directory);
            _files.WriteFileDurably(TempPath, PreferenceFile.Write(Values));
            if (_files.Exists(FilePath))
            {
                KeepAsBackup();
            }

            _files.Rename(TempPath, FilePath);
            _files.FlushFolder(Directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            if (_health != SaveHealth.Failing)
            {
                _health = SaveHealth.Failing;
                Log.Error($"could not save preferences to {FilePath}: {e.Message}; "
                    + "what this run changes is kept in memory and saved as soon as saving works again");
            }

            return false;
        }

        if (_health == SaveHealth.Failing)
        {
            _health = SaveHealth.Working;
            Log.Info($"saving works again: preferences saved to {FilePath}");
        }

        return true;
    }

    // The backup must never be a half-made file, so it is the current file itself under a second name, not a copy.
    private void KeepAsBackup()
    {
        string linked = BackupPath + ".new";
        _files.Delete(linked);
        if (_files.TryLink(FilePath, linked))
        {
            _files.Rename(linked, BackupPath);
        }
        else
        {
            _files.Rename(FilePath, BackupPath);
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            _files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is only ever a leftover; the next save overwrites it.
        }
    }
}

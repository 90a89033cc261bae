using System.Globalization;
using Platform.Logging;

namespace Platform.Storage;

/// <summary>
/// The preference store as one JSON object in <c>prefs.json</c>. A save writes a temporary file, flushes it to disk,
/// gives the current file the name <c>.bak</c> (a hard link, or a rename where there are none), renames the temporary
/// file over the current one and flushes the folder: a kill or a power cut at any moment leaves the old or the new
/// file whole, and the backup is always a whole earlier file.
/// <para>Loading never costs stored progress: a file that is not one JSON object of UTF-8 text is moved aside as
/// <c>.corrupt-&lt;UTC timestamp&gt;</c> and the backup is read in its place; a file that exists but cannot be read
/// (after a few tries) leaves the store running without saving, so nothing is written over it. So does a folder that
/// another instance of the game holds (<see cref="DataFolderHold"/>).</para>
/// </summary>
public sealed class JsonFilePreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "prefs.json";

    private const int ReadAttempts = 3;
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(50);

    private readonly IFileSystem _files;

    // Another instance holds the folder: this one reads but changes no file in it.
    private readonly bool _sharedFolder;

    public JsonFilePreferenceStore(string directory)
        : this(directory, DiskFileSystem.Instance)
    {
    }

    public JsonFilePreferenceStore(string directory, IFileSystem files)
    {
        _files = files;
        Directory = directory;
        FilePath = Path.Combine(directory, FileName);
        if (!DataFolderHold.TryHold(files, directory, out string problem))
        {
            _sharedFolder = true;
            CanSave = false;
            Log.Error($"the data folder {directory} is not free ({problem}); this run goes on without saving");
        }

        Load();
    }

    public string Directory { get; }

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    private string TempPath => FilePath + ".tmp";

    /// <summary>False when another instance holds the folder, or loading met a file it could not read or move aside:
    /// every save is refused so that the stored copy survives this run.</summary>
    public bool CanSave { get; private set; } = true;

    /// <summary>The folder the game keeps the store in: <c>$XDG_CONFIG_HOME/module-rush</c>, else <c>~/.config/module-rush</c>.</summary>
    public static string DefaultDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(root, "module-rush");
    }

    /// <summary>Writes every value to <see cref="FilePath"/>. False when the store runs without saving, or (after one
    /// logged line) when any step failed; the previous file is then still whole.</summary>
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
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not save preferences to {FilePath}: {e.Message}");
            TryDelete(TempPath);
            return false;
        }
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

    private void Load()
    {
        var main = Read(FilePath);
        if (main.Values is not null)
        {
            Take(main.Values);
            return;
        }

        var problems = new List<string>();
        if (main.Fault is not null)
        {
            problems.Add(Dismiss(FilePath, main));
        }

        var backup = Read(BackupPath);
        if (backup.Values is not null)
        {
            Take(backup.Values);
        }
        else if (backup.Fault is not null)
        {
            problems.Add(Dismiss(BackupPath, backup));
        }

        string outcome = backup.Values is not null ? $"loaded the backup {BackupPath}" : "starting empty";
        if (problems.Count > 0)
        {
            Log.Error(string.Join("; ", problems) + "; " + outcome
                + (CanSave ? "" : "; running without saving so that the stored copy is kept"));
        }
        else if (backup.Values is not null)
        {
            // What a kill between the two renames of a save leaves when links are not to be had.
            Log.Debug($"preferences file {FilePath} is missing; {outcome}");
        }
    }

    private string Dismiss(string path, ReadOutcome outcome) =>
        outcome.ReadFailed ? CannotRead(path, outcome.Fault!) : MoveAside(path, outcome.Fault!);

    private string CannotRead(string path, string fault)
    {
        CanSave = false;
        return $"could not read preferences {path} ({fault})";
    }

    private string MoveAside(string path, string fault)
    {
        if (_sharedFolder)
        {
            return $"preferences file {path} is unreadable ({fault}); left for the instance that holds the folder";
        }

        string aside = AsideName(path);
        try
        {
            _files.Rename(path, aside);
            return $"preferences file {path} is unreadable ({fault}); moved aside to {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in place, it would become the backup at the next save.
            CanSave = false;
            return $"preferences file {path} is unreadable ({fault}) and could not be moved aside ({e.Message})";
        }
    }

    private string AsideName(string path)
    {
        string stem = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string name = stem;
        for (int n = 2; _files.Exists(name); n++)
        {
            name = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return name;
    }

    private void Take(Dictionary<string, object> values)
    {
        foreach (var (k, v) in values)
        {
            Values[k] = v;
        }
    }

    private ReadOutcome Read(string path)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                var bytes = _files.ReadFile(path);
                if (bytes is null)
                {
                    return default;
                }

                var values = PreferenceFile.Read(bytes, out string fault);
                return new ReadOutcome(values, fault, ReadFailed: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (attempt == ReadAttempts)
                {
                    return new ReadOutcome(null, e.Message, ReadFailed: true);
                }

                Thread.Sleep(RetryPause);
            }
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

    /// <summary>What reading one file gave: its values; or nothing at all (no file); or, when there are no values, a
    /// fault, either in the bytes or in reading them.</summary>
    private readonly record struct ReadOutcome(Dictionary<string, object>? Values, string? Fault, bool ReadFailed);
}

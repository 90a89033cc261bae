using System.Globalization;
using Platform.Logging;

namespace Platform.Storage;

public sealed partial class JsonFilePreferenceStore
{
    private const int ReadAttempts = 3;
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(50);

    // The current file is taken when it is sound; else the backup when that is; else whichever holds values, so the
    // game can still keep what reads in them. A damaged file is moved aside only when something sound replaces it.
    private void Load()
    {
        var main = Read(FilePath);
        if (main.Values is not null && main.Damage is null && !LacksALastingKey(main.Values))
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
        if (main.Values is not null && main.Damage is null)
        {
            main = main with { Damage = LostKeys(main.Values, backup.Values) };
            if (main.Damage is null)
            {
                Take(main.Values);
                return;
            }
        }

        string outcome;
        if (backup.Values is not null && backup.Damage is null)
        {
            if (main.Damage is not null)
            {
                problems.Add(MoveAside(FilePath, main.Damage));
            }

            Take(backup.Values);
            outcome = $"loaded the backup {BackupPath}";
        }
        else if (main.Values is not null)
        {
            Take(main.Values);
            problems.Add($"preferences file {FilePath} is damaged ({main.Damage})");
            problems.Add(backup.Values is not null
                ? $"the backup {BackupPath} is damaged too ({backup.Damage})"
                : backup.Fault is not null ? Dismiss(BackupPath, backup) : $"there is no backup {BackupPath}");
            outcome = "kept what the file holds";
        }
        else
        {
            if (backup.Values is not null)
            {
                Take(backup.Values);
            }
            else if (backup.Fault is not null)
            {
                problems.Add(Dismiss(BackupPath, backup));
            }

            outcome = backup.Values is not null ? $"loaded the backup {BackupPath}" : "starting empty";
        }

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

    private bool LacksALastingKey(Dictionary<string, object> values) =>
        _rules.LastingKeys.Any(k => !values.ContainsKey(k));

    private string? LostKeys(Dictionary<string, object> values, Dictionary<string, object>? backup)
    {
        var lost = _rules.LastingKeys.Where(k => !values.ContainsKey(k) && backup?.ContainsKey(k) == true).ToArray();
        return lost.Length == 0 ? null : $"it lacks {string.Join(", ", lost)}, which the backup holds";
    }

    private string Dismiss(string path, ReadOutcome outcome) =>
        outcome.ReadFailed ? CannotRead(path, outcome.Fault!) : MoveAside(path, outcome.Fault!);

    private string CannotRead(string path, string fault)
    {
        if (_health != SaveHealth.HeldByAnotherCopy)
        {
            _health = SaveHealth.Off;
        }

        return $"could not read preferences {path} ({fault})";
    }

    private string MoveAside(string path, string fault)
    {
        if (_health == SaveHealth.HeldByAnotherCopy)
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
            _health = SaveHealth.Off;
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
                return values is null
                    ? new ReadOutcome(null, fault, null, ReadFailed: false)
                    : new ReadOutcome(values, null, _rules.Check(PreferenceSnapshot.Over(values)), ReadFailed: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (attempt == ReadAttempts)
                {
                    return new ReadOutcome(null, ReadFault(path, e), null, ReadFailed: true);
                }

                Thread.Sleep(RetryPause);
            }
        }
    }

    // The system calls a folder in the file's place "access denied"; the player needs to hear what is wrong.
    private string ReadFault(string path, Exception e) =>
        System.IO.Directory.Exists(path) ? "it is a folder, not a file" : e.Message;

    /// <summary>What reading one file gave: its values (with the damage the game's check found in them, if any); or
    /// nothing at all (no file); or, when there are no values, a fault, either in the bytes or in reading them.</summary>
    private readonly record struct ReadOutcome(Dictionary<string, object>? Values, string? Fault, string? Damage, bool ReadFailed);
}

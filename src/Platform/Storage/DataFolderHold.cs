namespace Platform.Storage;

/// <summary>
/// This process's hold on a data folder, so that a second instance of the game never writes beside the first. The
/// hold is the process's, not one store's: it is taken once per folder and kept until the process ends (the system
/// lets go of it then, however the process ends).
/// </summary>
public static class DataFolderHold
{
    public const string LockFileName = "instance.lock";

    private static readonly Dictionary<string, IDisposable> Held = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Refused = new(StringComparer.Ordinal);

    /// <summary>Whether this process holds <paramref name="folder"/>: true when it already did, or takes it now;
    /// false when another process holds it or the folder cannot be made, with what the folder then "is not" or
    /// "cannot be" in <paramref name="problem"/> (empty when this run was told so already). Throws nothing.</summary>
    public static bool TryHold(IFileSystem files, string folder, out string problem)
    {
        string key = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        lock (Held)
        {
            problem = "";
            if (Held.ContainsKey(key))
            {
                return true;
            }

            // Refused once, refused for the whole run: the settings and the progress in one folder agree, and the
            // player hears it once.
            if (Refused.Contains(key))
            {
                return false;
            }

            try
            {
                files.CreateFolder(key);
                var hold = files.TryLock(Path.Combine(key, LockFileName));
                if (hold is null)
                {
                    Refused.Add(key);
                    problem = "is not free (another instance of the game is using it)";
                    return false;
                }

                Held[key] = hold;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = $"cannot be made ({e.Message})";
                return false;
            }
        }
    }
}

namespace Platform.Hosting;

/// <summary>
/// Files a run writes at its very end (a report, a screenshot). They are checked before the run, so a long run never
/// ends in a write that could not have worked; a write that still fails is one error line, never a crash.
/// </summary>
public static class OutputFile
{
    /// <summary>Null when <paramref name="path"/> can be written (its missing folders are made); otherwise why not.
    /// An existing file is opened for writing but left as it is.</summary>
    public static string? CheckWritable(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return e.Message;
        }

        if (Directory.Exists(full))
        {
            return $"{full} is a folder";
        }

        if (FileInTheWay(Path.GetDirectoryName(full)) is { } file)
        {
            return $"{file} is a file, not a folder";
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (File.Exists(full))
            {
                using var existing = new FileStream(full, FileMode.Open, FileAccess.Write);
            }
            else
            {
                using (new FileStream(full, FileMode.CreateNew, FileAccess.Write))
                {
                }

                File.Delete(full);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>The file that stands where <paramref name="folder"/> or one of its missing parents would have to be
    /// made, or null when the folder exists or can be made.</summary>
    public static string? FileInTheWay(string? folder)
    {
        for (; folder is not null && !Directory.Exists(folder); folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
            {
                return folder;
            }
        }

        return null;
    }

    /// <summary>Runs <paramref name="write"/> on the full path; a failure logs one line naming <paramref name="what"/>
    /// and returns false.</summary>
    public static bool TryWrite(string path, string what, Action<string> write)
    {
        string full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            write(full);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logging.Log.Error($"could not write the {what} {full}: {e.Message}");
            return false;
        }
    }
}

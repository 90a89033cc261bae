namespace Game;

/// <summary>What a command line asks of the machine and of a replay, checked before the run starts.</summary>
public sealed partial record CommandLine
{
    /// <summary>Null when the data folder can be a folder and the files the run writes at its end can be written;
    /// otherwise the message to show. A data folder that is a file would quietly leave the whole run unsaved.</summary>
    public string? CheckOutputFiles()
    {
        if (DataDir is not null && Platform.Hosting.OutputFile.FileInTheWay(Path.GetFullPath(DataDir)) is { } file)
        {
            return $"--data-dir {DataDir}: {file} is a file, not a folder";
        }

        foreach (var (flag, path) in new[] { ("--report", Report), ("--screenshot", Screenshot), ("--record", Record) })
        {
            if (path is not null && Platform.Hosting.OutputFile.CheckWritable(path) is { } problem)
            {
                return $"{flag} {path}: cannot write there: {problem}";
            }
        }

        return null;
    }

    /// <summary>Null when a replay may start from this command line; otherwise why not: what shapes the game comes
    /// from the record.</summary>
    public string? ReplayConflict() =>
        Replay is null || (Seed is null && !Autoplay && Frames is null && Difficulty is null) ? null
        : "--replay takes the seed, the autoplay flags, the difficulty and the length of the run from the record; leave out --seed, --autoplay, --matches, --difficulty and --frames";
}

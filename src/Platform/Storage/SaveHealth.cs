namespace Platform.Storage;

/// <summary>Whether what the game saves reaches storage, for the notice a player needs when it does not.</summary>
public enum SaveHealth
{
    /// <summary>Saves reach storage (or none was asked for yet).</summary>
    Working,

    /// <summary>The last write to storage failed (a full disk, an I/O error); the values wait in memory and are
    /// written by the next save that succeeds.</summary>
    Failing,

    /// <summary>This run saves nothing: a stored file could not be read, and a save would replace it.</summary>
    Off,

    /// <summary>This run saves nothing: another copy of the game holds the data folder.</summary>
    HeldByAnotherCopy,
}

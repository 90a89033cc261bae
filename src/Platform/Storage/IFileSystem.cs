namespace Platform.Storage;

/// <summary>
/// The few file operations the preference store is built on, so that tests can put a fault or a kill at any step.
/// Paths are whole paths. Every operation throws <see cref="IOException"/> (or <see cref="UnauthorizedAccessException"/>)
/// when the system refuses it.
/// </summary>
public interface IFileSystem
{
    bool Exists(string path);

    /// <summary>The whole file, or null when there is no such file. Any other failure throws.</summary>
    byte[]? ReadFile(string path);

    /// <summary>Creates or truncates the file and writes <paramref name="bytes"/>; returns only once they are on the
    /// disk (a failed flush throws).</summary>
    void WriteFileDurably(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Gives the file at <paramref name="existing"/> a second name (a hard link). Returns false, throwing
    /// nothing, when the link could not be made for any reason; the caller then does without.</summary>
    bool TryLink(string existing, string newPath);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/> in one step, replacing what was there.</summary>
    void Rename(string source, string destination);

    /// <summary>Deletes the file if it is there.</summary>
    void Delete(string path);

    void CreateFolder(string path);

    /// <summary>Writes the folder's entries to disk, so a rename in it survives a power cut.</summary>
    void FlushFolder(string path);

    /// <summary>An exclusive hold on <paramref name="path"/> for as long as the result is not disposed, or null when
    /// another holder has it.</summary>
    IDisposable? TryLock(string path);
}

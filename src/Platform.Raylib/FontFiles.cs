namespace Platform.Raylib;

/// <summary>
/// Where the interface font is looked for before fontconfig is asked: the copy shipped beside the program, then the
/// places the common Linux distributions install DejaVu Sans. A file found here costs one look at the disk; asking
/// fc-match starts a process.
/// </summary>
internal static class FontFiles
{
    public const string FileName = "DejaVuSans.ttf";

    /// <summary>The shipped copy, in a <c>fonts</c> folder beside the program.</summary>
    public static string Shipped(string programFolder) => Path.Combine(programFolder, "fonts", FileName);

    /// <summary>Debian and Ubuntu, Fedora, Arch and openSUSE.</summary>
    public static readonly string[] SystemFiles =
    [
        "/usr/share/fonts/truetype/dejavu/" + FileName,
        "/usr/share/fonts/dejavu-sans-fonts/" + FileName,
        "/usr/share/fonts/TTF/" + FileName,
        "/usr/share/fonts/truetype/" + FileName,
        "/usr/share/fonts/dejavu/" + FileName,
    ];

    /// <summary>The first of the shipped copy and <paramref name="systemFiles"/> that exists, or null.</summary>
    public static string? FindKnown(string programFolder, IReadOnlyList<string> systemFiles)
    {
        string shipped = Shipped(programFolder);
        if (File.Exists(shipped))
        {
            return shipped;
        }

        foreach (string file in systemFiles)
        {
            if (File.Exists(file))
            {
                return file;
            }
        }

        return null;
    }
}

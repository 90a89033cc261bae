/*
 * Creates font files under a temporary directory and checks which one FontFiles.FindKnown picks.
 * xUnit makes a new instance for each row, so the constructor and Dispose give each row a
 * directory of its own, and a file made for one cannot answer another.
 */
using Platform.Raylib;

namespace Game.Tests.Host;

/// <summary>The font is looked for in known places before fontconfig is asked.</summary>
public sealed class FontFilesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-fonts-" + Guid.NewGuid().ToString("N"));

    public FontFilesTests() => Directory.CreateDirectory(_dir);

    [Theory]
    [InlineData(true, true, "shipped")]
    [InlineData(false, true, "system")]
    [InlineData(false, false, null)]
    public void TheShippedCopyComesFirstThenTheSystemsThenNone(bool shipped, bool system, string? expected)
    {
        string program = Path.Combine(_dir, "program");
        string systemFile = Path.Combine(_dir, "system", FontFiles.FileName);
        if (shipped)
        {
            Touch(FontFiles.Shipped(program));
        }

        if (system)
        {
            Touch(systemFile);
        }

        // The missing path stands first in the list, so the "system" row also shows that an absent
        // candidate is passed over.
        string? found = FontFiles.FindKnown(program, [Path.Combine(_dir, "absent.ttf"), systemFile]);

        Assert.Equal(expected switch { "shipped" => FontFiles.Shipped(program), "system" => systemFile, _ => null }, found);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static void Touch(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // One byte is enough: the rows expect the file to be found although it holds no real font.
        File.WriteAllBytes(path, [0]);
    }
}

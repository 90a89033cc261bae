namespace Game.Tests.Architecture;

/// <summary>No type of src/Game grows past what a newcomer can read at a sitting: its files together (a type's
/// partial files are named <c>Type.Part.cs</c> beside <c>Type.cs</c>) stay within the limit.</summary>
public sealed class TypeSizeTests
{
    private const int MaxLines = 400;

    [Fact]
    public void NoTypeIsOverFourHundredLinesWithItsPartialFilesTogether()
    {
        var oversized = FolderDependencyTests.GameSources()
            .GroupBy(s => TypeOf(s.Path))
            .Select(g => (Type: g.Key, Lines: g.Sum(s => s.Text.Count(c => c == '\n'))))
            .Where(t => t.Lines > MaxLines)
            .Select(t => $"{t.Type}: {t.Lines} lines; give a subject of it a class of its own")
            .ToList();

        Assert.True(oversized.Count == 0, string.Join("\n", oversized));
    }

    [Theory]
    [InlineData("match/GameManager.cs", "match/GameManager")]
    [InlineData("match/GameManager.Payouts.cs", "match/GameManager")]
    [InlineData("shop/ShopGrid.cs", "shop/ShopGrid")]
    public void PartialFilesCountAsTheirType(string path, string type) => Assert.Equal(type, TypeOf(path));

    private static string TypeOf(string path)
    {
        string folder = Path.GetDirectoryName(path)?.Replace('\\', '/') ?? "";
        string name = Path.GetFileName(path);
        string type = name[..name.IndexOf('.', StringComparison.Ordinal)];
        return folder.Length == 0 ? type : folder + "/" + type;
    }
}

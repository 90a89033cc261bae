/*
 * Checks the credits that AboutCredits.Read takes from the notices file in a given directory. One
 * test feeds it a small text of its own; the other reads the notices beside the test program and
 * compares them with the package versions the repository declares.
 */
using System.Xml.Linq;
using Game.Interface;

namespace Game.Tests.Interface;

public sealed class AboutCreditsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-about-" + Guid.NewGuid().ToString("N"));

    public AboutCreditsTests() => Directory.CreateDirectory(_dir);

    [Fact]
    public void TheListAtTheHeadOfTheNoticesIsReadAndTheTextsAfterItAreNot()
    {
        // The last line also starts with a dash but comes after a heading, so it shows that
        // reading stops with the first list.
        File.WriteAllText(Path.Combine(_dir, AboutCredits.NoticesFile), "Notices\n\nIntro line.\n\n- one: MIT\n- two: zlib\n\nraylib\n======\n- not a credit\n");

        Assert.Equal(["one: MIT", "two: zlib"], AboutCredits.Read(_dir));
        Assert.Empty(AboutCredits.Read(Path.Combine(_dir, "elsewhere")));
    }

    // The shipped notices name every library the program ships at the version it ships, so a package update
    // without its notice fails here.
    [Theory]
    [InlineData("Raylib-cs")]
    [InlineData("Jitter2")]
    public void TheShippedNoticesNameEachShippedPackageAtItsVersion(string package)
    {
        string? root = AppContext.BaseDirectory;
        // Climbs from the build output to the directory holding the package list. GetDirectoryName
        // gives null above the root, which ends the loop and fails the NotNull check.
        while (root is not null && !File.Exists(Path.Combine(root, "Directory.Packages.props")))
        {
            root = Path.GetDirectoryName(root);
        }

        Assert.NotNull(root);
        string version = XDocument.Load(Path.Combine(root, "Directory.Packages.props")).Descendants("PackageVersion")
            .Single(e => (string?)e.Attribute("Include") == package).Attribute("Version")!.Value;
        // The space after the version matters: without it, a longer version that merely begins the
        // same would match.
        Assert.Contains(AboutCredits.Read(AppContext.BaseDirectory), line => line.StartsWith($"{package} {version} ", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}

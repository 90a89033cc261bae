/*
 * Holds the game's source folders to a fixed order by reading the source text. GameSources
 * collects the files, SourceTies.Scan turns them into ties between folders, and Allowed judges
 * each tie against Order and AllowedLoops. Further tests check that no allowed loop has gone
 * stale, that folders, namespaces and test folders match the order, and that the game project
 * references one project. A new source folder needs a place in Order, or these tests fail.
 */
using System.Xml.Linq;

namespace Game.Tests.Architecture;

/// <summary>The order of ARCHITECTURE.md: a folder of src/Game uses only the folders before it, and the few ties
/// written down there.</summary>
public sealed class FolderDependencyTests
{
    /// <summary>Lowest first.</summary>
    internal static readonly string[] Order =
    [
        "texts", "config", "art", "settings", "profile", "rewards", "audio", "touch",
        "modules", "player", "ai", "match",
        "characters", "levels", "interface", "shop", "scenes", "bot", "replay", SourceTies.Root,
    ];

    /// <summary>The ties up the order that ARCHITECTURE.md writes down as allowed, each with its reason there.</summary>
    internal static readonly HashSet<(string From, string To)> AllowedLoops =
    [
        // The configuration reader resolves the authored names of materials and textures through art's registry.
        ("config", "art"),

        // The boxes, the player and the teammates and enemy report to the match's front door, which referees them.
        ("modules", "match"),
        ("player", "match"),
        ("ai", "match"),
    ];

    [Fact]
    public void EveryTieFollowsTheOrder()
    {
        // Scan gets the files in one call because it learns the known folders and their types from
        // the same list; a tie to a folder left out would go unseen.
        var ties = SourceTies.Scan(GameSources());
        var wrong = ties
            .Where(t => !Allowed(t.From, t.To))
            .Select(t => $"{t.File}: {Name(t.From)} -> {Name(t.To)} (through {t.Through})")
            .ToList();

        Assert.True(wrong.Count == 0, "ties the order in ARCHITECTURE.md does not allow:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void EveryWrittenDownLoopIsStillInTheCode()
    {
        // File and text are dropped, so a loop counts as present while a single use of it remains.
        var ties = SourceTies.Scan(GameSources()).Select(t => (t.From, t.To)).ToHashSet();
        var gone = AllowedLoops.Where(l => !ties.Contains(l)).Select(l => $"{Name(l.From)} -> {Name(l.To)}").ToList();

        Assert.True(gone.Count == 0, "no longer in the code, take it off the allowed loops here and in ARCHITECTURE.md:\n" + string.Join("\n", gone));
    }

    [Fact]
    public void EveryFolderHasItsPlaceAndEveryFileTheFoldersNamespace()
    {
        var placed = Order.ToHashSet();
        var problems = new List<string>();
        foreach (var (path, text) in GameSources())
        {
            // Only the first path segment counts: a file in levels/a/b still belongs to levels and
            // must declare Game.Levels.
            string folder = SourceTies.FolderOf(path);
            if (!placed.Contains(folder))
            {
                problems.Add($"{path}: the folder {Name(folder)} has no line in the order");
            }

            string expected = SourceTies.NamespaceOf(folder);
            if (SourceTies.DeclaredNamespace(text) != expected)
            {
                problems.Add($"{path}: namespace should be {expected}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Fact]
    public void EveryTestFolderIsNamedLikeASourceFolder()
    {
        // Beside the mirror of src/Game: the root's and the built program's tests, the desktop host's, the shared
        // fixtures and this rule.
        string[] besides = ["App", "Host", "Support", "Architecture"];
        string tests = Path.Combine(RepoRoot(), "tests", "Game.Tests");
        // The root is the empty name and has no folder to mirror; its tests sit under App.
        var sources = Order.Where(f => f != SourceTies.Root).ToHashSet();
        var strays = Directory.EnumerateDirectories(tests)
            .Select(Path.GetFileName)
            .Where(d => d is not ("bin" or "obj") && !besides.Contains(d) && !sources.Contains(d!.ToLowerInvariant()))
            .ToList();

        Assert.True(strays.Count == 0, "test folders named like no folder of src/Game: " + string.Join(", ", strays));
    }

    [Fact]
    public void TheGameProjectReferencesOnlyTheEngine()
    {
        var project = XDocument.Load(Path.Combine(RepoRoot(), "src", "Game", "Game.csproj"));
        // Project files may write paths with backslashes, which Path.GetFileName does not split on
        // outside Windows.
        var references = project.Descendants("ProjectReference")
            .Select(r => Path.GetFileName(r.Attribute("Include")!.Value.Replace('\\', '/')))
            .ToList();

        Assert.Equal(["Platform.csproj"], references);
    }

    /// <summary>
    /// A tie passes when its target stands at or before its source, or is a listed loop. From match
    /// (11) to player (9) passes by position; from modules (8) to match (11) passes only through
    /// AllowedLoops. A folder missing from Order has index -1 and is refused on either side;
    /// without the b &gt;= 0 test, an unplaced target would pass as lower than everything.
    /// </summary>
    internal static bool Allowed(string from, string to)
    {
        int a = Array.IndexOf(Order, from), b = Array.IndexOf(Order, to);
        return a >= 0 && b >= 0 && (b <= a || AllowedLoops.Contains((from, to)));
    }

    private static string Name(string folder) => folder == SourceTies.Root ? "(root)" : folder + "/";

    /// <summary>
    /// Paths come out relative to src/Game with '/' separators, the form SourceTies expects. Build
    /// folders are left out because the .cs files generated there are not the game's source, and
    /// the ordinal sort keeps failure lists in the same order on each machine.
    /// </summary>
    internal static List<(string Path, string Text)> GameSources()
    {
        string game = Path.Combine(RepoRoot(), "src", "Game");
        return Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(game, p).Replace('\\', '/'))
            .Where(p => !p.StartsWith("bin/", StringComparison.Ordinal) && !p.StartsWith("obj/", StringComparison.Ordinal))
            .OrderBy(p => p, StringComparer.Ordinal)
            .Select(p => (p, File.ReadAllText(Path.Combine(game, p))))
            .ToList();
    }

    private static string RepoRoot()
    {
        // Climbs from the test binaries' folder, not the working directory, which depends on how
        // the tests were started. The first folder holding the solution file is the root.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ModuleRush.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no ModuleRush.slnx above " + AppContext.BaseDirectory);
    }
}

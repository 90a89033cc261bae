/*
 * Tests the scan that finds where code in one source folder uses another folder, and the rule that
 * says which folder may use which. Scan is given invented pairs of path and text, not files on
 * disk: Tree supplies the types that can be found, and each case adds a file and looks at the ties
 * reported. The last theory leaves Scan aside and puts pairs of folder names to
 * FolderDependencyTests.Allowed.
 */
namespace Game.Tests.Architecture;

public sealed class SourceTiesTests
{
    /// <summary>
    /// GameApp.cs has no folder in its path, so it stands for the root. Tags.cs also declares a
    /// delegate, because Config.TagSeen must be found although no file is named after it.
    /// </summary>
    private static readonly (string, string)[] Tree =
    [
        ("GameApp.cs", "namespace Game;\npublic static class GameApp { }"),
        ("match/GameManager.cs", "namespace Game.Match;\npublic sealed class GameManager { }"),
        ("config/Tags.cs", "namespace Game.Config;\npublic static class Tags { }\npublic delegate void TagSeen(int tag);"),
    ];

    [Theory]
    [InlineData("using Game.Match;\nnamespace Game.Ai;", "match")]
    [InlineData("using static Game.Config.Tags;\nnamespace Game.Ai;", "config")]
    [InlineData("using Manager = Game.Match.GameManager;\nnamespace Game.Ai;", "match")]
    [InlineData("namespace Game.Ai;\nclass A { object m = global::Game.Match.GameManager.Get(); }", "match")]
    [InlineData("namespace Game.Ai;\nclass A { object m = Match.GameManager.Get(); }", "match")]
    [InlineData("namespace Game.Ai;\nclass A { Config.TagSeen? seen; }", "config")]
    [InlineData("namespace Game.Ai;\nclass A { string v = GameApp.Version; }", "")]
    [InlineData("namespace Game.Ai;\nclass A { string v = Game.GameApp.Version; }", "")]
    public void AUseOfAnotherFolderIsATie(string text, string to)
    {
        // Assert.Single fails on no match and on two, so a use must be reported exactly once. An
        // empty folder name means the root: GameApp.Version used from ai gives ("ai", "").
        var tie = Assert.Single(SourceTies.Scan([.. Tree, ("ai/A.cs", text)]), t => t.File == "ai/A.cs");

        Assert.Equal(("ai", to), (tie.From, tie.To));
    }

    /// <summary>
    /// In s.Match.GameManager the name Match is a member of s, and Match.Unknown names a type that
    /// Tree does not hold, so neither may count.
    /// </summary>
    [Theory]
    [InlineData("namespace Game.Ai;\n// uses Game.Match.GameManager\nclass A { }")]
    [InlineData("namespace Game.Ai;\n/* GameApp.Version */ class A { }")]
    [InlineData("namespace Game.Ai;\nclass A { string s = \"Game.Match\"; string r = \"\"\"\n Match.GameManager \"\n\"\"\"; }")]
    [InlineData("namespace Game.Ai;\nclass A { object m = s.Match.GameManager; object n = x.GameApp; }")]
    [InlineData("namespace Game.Ai;\nclass A { object m = Match.Unknown; object f = Game.Nowhere.X; }")]
    public void CommentsStringsMembersAndUnknownNamesAreNoTie(string text)
    {
        Assert.DoesNotContain(SourceTies.Scan([.. Tree, ("ai/A.cs", text)]), t => t.File == "ai/A.cs");
    }

    [Fact]
    public void AFolderUsingItselfOrTheRootUsingItsOwnTypesIsNoTie()
    {
        var ties = SourceTies.Scan([.. Tree, ("match/B.cs", "using Game.Match;\nnamespace Game.Match;\nclass B { GameManager g; }"), ("Root.cs", "namespace Game;\nclass R { string v = GameApp.Version; }")]);

        Assert.Empty(ties);
    }

    /// <summary>
    /// Match may use config but not the reverse, while art and config may use each other, which is
    /// one of the loops. The root, written as an empty name, may use scenes, but scenes may not use
    /// the root.
    /// </summary>
    [Theory]
    [InlineData("match", "config", true)]
    [InlineData("config", "match", false)]
    [InlineData("art", "config", true)]
    [InlineData("config", "art", true)]
    [InlineData("player", "match", true)]
    [InlineData("modules", "player", false)]
    [InlineData("interface", "scenes", false)]
    [InlineData("", "scenes", true)]
    [InlineData("scenes", "", false)]
    [InlineData("nowhere", "config", false)]
    public void TheOrderAllowsEarlierFoldersItselfAndTheWrittenDownLoops(string from, string to, bool allowed)
    {
        Assert.Equal(allowed, FolderDependencyTests.Allowed(from, to));
    }
}

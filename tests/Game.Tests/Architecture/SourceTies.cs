using System.Text.RegularExpressions;

namespace Game.Tests.Architecture;

/// <summary>One file's use of another folder: the folder it sits in, the folder it reaches and the text that does.</summary>
public sealed record SourceTie(string File, string From, string To, string Through);

/// <summary>
/// Reads which folder of the game uses which from the source text alone. A folder is a namespace (<c>levels/</c> is
/// <c>Game.Levels</c>, the root is <c>Game</c>, named ""), so a tie is a <c>using Game.X</c>, a name qualified as
/// <c>Game.X.…</c> or <c>X.Type</c>, or, since every namespace sits inside <c>Game</c>, a root type named bare.
/// Comments and string literals do not count.
/// </summary>
public static partial class SourceTies
{
    public const string Root = "";

    /// <summary>Files as (path under src/Game with '/' separators, text).</summary>
    public static IReadOnlyList<SourceTie> Scan(IReadOnlyList<(string Path, string Text)> files)
    {
        var code = files.Select(f => (f.Path, Folder: FolderOf(f.Path), Code: StripCommentsAndStrings(f.Text))).ToList();
        var folders = code.Select(f => f.Folder).ToHashSet();
        var typesByFolder = code
            .GroupBy(f => f.Folder)
            .ToDictionary(g => g.Key, g => g.SelectMany(f => Declared().Matches(f.Code).Select(m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value)).ToHashSet());
        var rootTypes = typesByFolder.GetValueOrDefault(Root) ?? [];

        var ties = new List<SourceTie>();
        foreach (var (path, from, text) in code)
        {
            var seen = new HashSet<string>();
            void Add(string to, string through)
            {
                if (to != from && seen.Add(to + "|" + through))
                {
                    ties.Add(new SourceTie(path, from, to, through));
                }
            }

            foreach (System.Text.RegularExpressions.Match m in GameQualified().Matches(text))
            {
                string to = m.Groups[1].Value.ToLowerInvariant();
                if (rootTypes.Contains(m.Groups[1].Value))
                {
                    Add(Root, m.Value);
                }
                else if (to != Root && folders.Contains(to))
                {
                    Add(to, m.Value);
                }
            }

            foreach (System.Text.RegularExpressions.Match m in SiblingQualified().Matches(text))
            {
                string to = m.Groups[1].Value.ToLowerInvariant();
                if (typesByFolder.TryGetValue(to, out var types) && to != Root && types.Contains(m.Groups[2].Value))
                {
                    Add(to, m.Value);
                }
            }

            if (from != Root)
            {
                foreach (System.Text.RegularExpressions.Match m in BareName().Matches(text))
                {
                    if (rootTypes.Contains(m.Value))
                    {
                        Add(Root, m.Value);
                    }
                }
            }
        }

        return ties;
    }

    public static string FolderOf(string path)
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? Root : path[..slash].ToLowerInvariant();
    }

    /// <summary>The namespace the folder rule expects a file to declare.</summary>
    public static string NamespaceOf(string folder) =>
        folder == Root ? "Game" : "Game." + char.ToUpperInvariant(folder[0]) + folder[1..];

    public static string? DeclaredNamespace(string text) =>
        NamespaceLine().Match(text) is { Success: true } m ? m.Groups[1].Value : null;

    public static string StripCommentsAndStrings(string text) =>
        CommentOrString().Replace(text, m => m.Value.StartsWith('/') ? " " : "\"\"");

    [GeneratedRegex(@"""{3,}[\s\S]*?""{3,}|//[^\n]*|/\*[\s\S]*?\*/|@""(?:[^""]|"""")*""|""(?:[^""\\\n]|\\.)*""|'(?:[^'\\\n]|\\.)+'")]
    private static partial Regex CommentOrString();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+([A-Z]\w*)|\bdelegate\s+[\w.<>\[\]?]+\s+([A-Z]\w*)")]
    private static partial Regex Declared();

    [GeneratedRegex(@"(?<![\w.])Game\.([A-Z]\w*)")]
    private static partial Regex GameQualified();

    [GeneratedRegex(@"(?<![\w.])([A-Z]\w*)\.([A-Z]\w*)")]
    private static partial Regex SiblingQualified();

    [GeneratedRegex(@"(?<![\w.])[A-Z]\w*")]
    private static partial Regex BareName();

    [GeneratedRegex(@"(?m)^namespace\s+([\w.]+)\s*;")]
    private static partial Regex NamespaceLine();
}

namespace Game.Interface;

/// <summary>The lines of the About page that name what the game is built with: the list at the head of
/// THIRD-PARTY-NOTICES beside the program, so the page and the file never disagree.</summary>
public static class AboutCredits
{
    public const string NoticesFile = "THIRD-PARTY-NOTICES";

    /// <summary>The notices' "- name: licence" lines, without the dash; empty when the file is missing or unreadable
    /// (a build run from the source tree), and the page then only points to it.</summary>
    public static IReadOnlyList<string> Read(string programFolder)
    {
        try
        {
            var lines = new List<string>();
            foreach (string line in File.ReadLines(Path.Combine(programFolder, NoticesFile)))
            {
                if (line.StartsWith("- ", StringComparison.Ordinal))
                {
                    lines.Add(line[2..]);
                }
                else if (lines.Count > 0 && !line.StartsWith(' '))
                {
                    break;
                }
            }

            return lines;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}

using System.Diagnostics;

namespace Platform.Raylib;

/// <summary>Asks fontconfig's <c>fc-match</c> for a font file. A missing, failing or slow fc-match gives no file;
/// start-up never waits longer than the time-out for it.</summary>
internal static class FontconfigLookup
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(3);

    /// <summary>The file fc-match names for <paramref name="family"/> (its closest match when the family is absent),
    /// or null. Only TrueType and OpenType files count: those are what raylib reads.</summary>
    public static string? Find(string family, TimeSpan? timeout = null, string program = "fc-match")
    {
        var psi = new ProcessStartInfo(program, new[] { "-f", "%{file}", family })
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        Process? process;
        try
        {
            process = Process.Start(psi);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }

        if (process is null)
        {
            return null;
        }

        using (process)
        {
            // Read while waiting: reading to the end first would wait for as long as fc-match cares to run.
            var output = process.StandardOutput.ReadToEndAsync();
            process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout ?? DefaultTimeout))
            {
                Stop(process);
                return null;
            }

            if (process.ExitCode != 0 || !output.Wait(TimeSpan.FromSeconds(1)))
            {
                return null;
            }

            string file = output.Result.Trim();
            string ext = Path.GetExtension(file);
            return ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase) ? file : null;
        }
    }

    private static void Stop(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // it ended on its own in the meantime
        }
    }
}

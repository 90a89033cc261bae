using System.Diagnostics;

namespace Game.Tests.Support;

/// <summary>Runs the real program as a player would start it, with changes to its environment (a null value removes
/// the variable).</summary>
public static class GameProcess
{
    private static string GameDll => Path.Combine(AppContext.BaseDirectory, "ModuleRush.dll");

    public static (int Code, string Output) Run(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };

        psi.ArgumentList.Add(GameDll);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                psi.Environment.Remove(name);
            }
            else
            {
                psi.Environment[name] = value;
            }
        }

        return Wait(psi);
    }

    /// <summary>Runs <paramref name="command"/> in /bin/sh with $GAME naming the program (its redirections are the
    /// shell's); the output is the shell's standard error.</summary>
    public static (int Code, string Output) RunInShell(string command)
    {
        var psi = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add("-c");
        psi.ArgumentList.Add("exec dotnet " + command);
        psi.Environment["GAME"] = GameDll;
        return Wait(psi);
    }

    private static (int Code, string Output) Wait(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }

        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}

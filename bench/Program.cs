/*
 * Picks a benchmark suite by the first command-line argument and runs it in this process, handing
 * it the remaining arguments.
 */
using Bench;

// One suite per argument; each prints lines "figure: value unit".
var suites = new Dictionary<string, Action<string[]>>(StringComparer.Ordinal)
{
    ["ai"] = AiSuite.Run,
    ["animation"] = AnimationSuite.Run,
    ["barewindow"] = BareWindowSuite.Run,
    ["balance"] = BalanceSuite.Run,
    ["draw"] = DrawSuite.Run,
    ["hello"] = StartupSuite.Hello,
    ["match"] = MatchSuite.Run,
    ["nav"] = NavSuite.Run,
    ["physics"] = PhysicsSuite.Run,
    ["player"] = PlayerSuite.Run,
    ["reload"] = ReloadSuite.Run,
    ["islandreload"] = IslandReloadSuite.Run,
    ["runtime"] = RuntimeSuite.Run,
    ["startup"] = StartupSuite.Run,
    ["ui"] = UiSuite.Run,
};

// Names match by exact case: "ui" finds its suite, while "UI" gets the usage text and exit code 2.
if (args.Length == 0 || !suites.TryGetValue(args[0], out var suite))
{
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench -- <suite> [args]");
    Console.Error.WriteLine("suites: " + string.Join(", ", suites.Keys.Order()));
    return 2;
}

// Suites return nothing, so 0 says the suite came back without throwing, even when it printed a
// message and returned early.
suite(args[1..]);
return 0;

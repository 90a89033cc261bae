/*
 * Checks which folders hold the game's settings and data on each desktop system. The first test
 * passes the system, the environment and the base folders in as arguments, so each row runs on any
 * machine; the second checks that the preference store and the analytics take their defaults from
 * the real machine's answer.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public class UserFoldersTests
{
    // system, XDG_CONFIG_HOME, XDG_DATA_HOME → settings folder, data folder ("~" the home, "%" the roaming folder)
    [Theory]
    [InlineData(DesktopSystem.Linux, null, null, "~/.config/module-rush", "~/.local/share/module-rush")]
    [InlineData(DesktopSystem.Linux, "/cfg", "/dat", "/cfg/module-rush", "/dat/module-rush")]
    [InlineData(DesktopSystem.Linux, "relative/cfg", "", "~/.config/module-rush", "~/.local/share/module-rush")]
    [InlineData(DesktopSystem.Windows, "/cfg", "/dat", "%/Module Rush", "%/Module Rush")]
    [InlineData(DesktopSystem.MacOS, "/cfg", null, "~/Library/Application Support/Module Rush", "~/Library/Application Support/Module Rush")]
    public void EachSystemKeepsTheGamesFilesWhereItsConventionsSay(DesktopSystem system, string? xdgConfig, string? xdgData, string config, string data)
    {
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdgConfig, ["XDG_DATA_HOME"] = xdgData };
        // Turns a row's shorthand into a path: "~/.config/module-rush" becomes
        // "/home/p/.config/module-rush", with the separators of the machine running the test.
        string Expand(string p) => p.Replace("~", "/home/p", StringComparison.Ordinal).Replace("%", "/roam", StringComparison.Ordinal).Replace('/', Path.DirectorySeparatorChar);

        // The Linux rows show that a null, empty or relative XDG value falls back to the folder
        // under the home.
        var folders = UserFolders.For(system, name => env.GetValueOrDefault(name), Expand("~"), Expand("%"));

        Assert.Equal(new UserFolders(Expand(config), Expand(data)), folders);
    }

    [Fact]
    public void TheStoreAndTheAnalyticsUseThisSystemsFolders()
    {
        var folders = UserFolders.ForThisMachine();
        Assert.Equal(folders.Config, JsonFilePreferenceStore.DefaultDirectory());
        Assert.Equal(folders.Data, Platform.Analytics.JsonLinesAnalytics.DefaultDirectory());
    }
}

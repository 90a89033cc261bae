namespace Platform.Storage;

/// <summary>The systems whose folder conventions the game follows.</summary>
public enum DesktopSystem
{
    /// <summary>Linux and the other Unix desktops: the XDG base directories.</summary>
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// Where the game keeps what it writes for a player: settings in <see cref="Config"/>, progress and analytics in
/// <see cref="Data"/> (one folder for both on Windows and macOS). Linux follows XDG (<c>$XDG_CONFIG_HOME/module-rush</c>, else <c>~/.config/module-rush</c>;
/// <c>$XDG_DATA_HOME/module-rush</c>, else <c>~/.local/share/module-rush</c>; a relative XDG value is ignored, as the XDG
/// base-directory rules say); Windows the roaming application data (<c>%APPDATA%\Module Rush</c>); macOS
/// <c>~/Library/Application Support/Module Rush</c>.
/// </summary>
public sealed record UserFolders(string Config, string Data)
{
    public static DesktopSystem ThisSystem =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    public static UserFolders ForThisMachine() => For(
        ThisSystem,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>The folders on <paramref name="system"/>, with the environment, home and roaming application-data
    /// folder given.</summary>
    public static UserFolders For(DesktopSystem system, Func<string, string?> environment, string home, string roamingAppData)
    {
        switch (system)
        {
            case DesktopSystem.Windows:
                {
                    string folder = Path.Combine(roamingAppData, "Module Rush");
                    return new UserFolders(folder, folder);
                }

            case DesktopSystem.MacOS:
                {
                    string folder = Path.Combine(home, "Library", "Application Support", "Module Rush");
                    return new UserFolders(folder, folder);
                }

            default:
                return new UserFolders(
                    Path.Combine(Xdg(environment("XDG_CONFIG_HOME"), Path.Combine(home, ".config")), "module-rush"),
                    Path.Combine(Xdg(environment("XDG_DATA_HOME"), Path.Combine(home, ".local", "share")), "module-rush"));
        }
    }

    private static string Xdg(string? value, string fallback) =>
        !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : fallback;
}

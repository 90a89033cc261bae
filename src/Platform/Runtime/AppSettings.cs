using Platform.Hosting;

namespace Platform.Runtime;

/// <summary>Application-wide settings the game may set and the host honours.</summary>
public sealed class AppSettings
{
    /// <summary>Frames per second the window host aims for; -1 means the host's default (60).</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Seconds before the screen may sleep; -1 never (the host then keeps the screen awake).</summary>
    public int SleepTimeout { get; set; } = -2;

    public string Version { get; set; } = "0.0.0";

    /// <summary>Whether the window has the keyboard focus; the window host updates it before every frame. Headless
    /// there is no window to lose, so it stays true.</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>A player's frame-rate cap over <see cref="TargetFrameRate"/>: frames per second, 0 for none; null
    /// leaves the game's target.</summary>
    public int? FrameRateCap { get; set; }

    /// <summary>Borderless full-screen window on the window's monitor; the window host follows it every frame.</summary>
    public bool Fullscreen { get; set; }

    public bool VSync { get; set; } = true;

    /// <summary>Multiplies the interface's scale; 1 is the size it is laid out for.</summary>
    public float InterfaceScale { get; set; } = 1f;

    /// <summary>The windowed place to open at (null: the host chooses); the window host writes back where the player
    /// moved and sized the window, so it can be remembered.</summary>
    public WindowPlacement? Window { get; set; }

    public SystemLanguage SystemLanguage { get; set; } = SystemLanguageDetector.FromEnvironment();
}

public enum SystemLanguage
{
    Unknown,
    English,
    Portuguese,
    Other,
}

public static class SystemLanguageDetector
{
    /// <summary>Reads LC_ALL, LC_MESSAGES, then LANG, as a Unix desktop does; when none is set (a Windows or macOS
    /// program started from the desktop), the language of the system's interface.</summary>
    public static SystemLanguage FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable, InterfaceLanguageCalls.Current);

    /// <summary><see cref="FromEnvironment()"/> over the given variables and interface language.</summary>
    public static SystemLanguage FromEnvironment(Func<string, string?> environment, Func<string?> interfaceLanguage)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(name);
            if (!string.IsNullOrEmpty(value))
            {
                return FromLocale(value);
            }
        }

        return interfaceLanguage() is { Length: > 0 } tag ? FromLocale(tag) : SystemLanguage.Unknown;
    }

    public static SystemLanguage FromLocale(string locale)
    {
        if (locale.StartsWith("pt", StringComparison.OrdinalIgnoreCase))
        {
            return SystemLanguage.Portuguese;
        }

        if (locale.StartsWith("en", StringComparison.OrdinalIgnoreCase))
        {
            return SystemLanguage.English;
        }

        return locale is "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal)
            ? SystemLanguage.Unknown
            : SystemLanguage.Other;
    }
}

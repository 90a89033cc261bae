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
    /// <summary>Reads LC_ALL, LC_MESSAGES, then LANG, as a desktop does.</summary>
    public static SystemLanguage FromEnvironment()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(value))
            {
                return FromLocale(value);
            }
        }

        return SystemLanguage.Unknown;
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

using System.Runtime.InteropServices;

namespace Platform.Runtime;

/// <summary>
/// The language a Windows or macOS player chose for the system's interface. A program started from the desktop
/// there gets no locale variables, and the game runs with invariant globalisation (no culture data), so the system
/// is asked directly.
/// </summary>
internal static partial class InterfaceLanguageCalls
{
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8 = 0x08000100;

    /// <summary>A language tag ("pt-BR", "en", or a two-letter code of the primary language); null elsewhere or
    /// when the system does not say.</summary>
    public static string? Current()
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return FromWindowsLanguageId(GetUserDefaultUILanguage());
            }

            return OperatingSystem.IsMacOS() ? FirstPreferredMacLanguage() : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The primary language of a Windows LANGID as a tag the locale reader knows.</summary>
    public static string? FromWindowsLanguageId(ushort languageId) => (languageId & 0x3FF) switch
    {
        0 => null,
        0x09 => "en",
        0x16 => "pt",
        _ => "other",
    };

    private static unsafe string? FirstPreferredMacLanguage()
    {
        nint languages = CFLocaleCopyPreferredLanguages();
        if (languages == 0)
        {
            return null;
        }

        try
        {
            if (CFArrayGetCount(languages) < 1)
            {
                return null;
            }

            nint first = CFArrayGetValueAtIndex(languages, 0);
            byte* buffer = stackalloc byte[64];
            return CFStringGetCString(first, buffer, 64, Utf8) ? Marshal.PtrToStringUTF8((nint)buffer) : null;
        }
        finally
        {
            CFRelease(languages);
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(nint array);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetValueAtIndex(nint array, nint index);

    [LibraryImport(CoreFoundation)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static unsafe partial bool CFStringGetCString(nint text, byte* buffer, nint size, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint value);
}

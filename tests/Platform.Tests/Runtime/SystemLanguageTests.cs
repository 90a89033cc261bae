/*
 * Checks how the user's language is found from locale names, environment variables and Windows
 * language ids. The detector receives its variable lookup and interface language as delegates, so
 * the cases do not depend on the machine running them. The result separates a language that was
 * named but is not supported, Other, from no usable name at all, Unknown.
 */
using Platform.Runtime;

namespace Platform.Tests.Runtime;

public class SystemLanguageTests
{
    [Theory]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("pt_PT", SystemLanguage.Portuguese)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("de_DE.UTF-8", SystemLanguage.Other)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("en", SystemLanguage.English)]
    public void ALocaleNamesItsLanguage(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguageDetector.FromLocale(locale));

    // LC_ALL, LC_MESSAGES, LANG, the system's interface language → the language
    [Theory]
    [InlineData("pt_BR.UTF-8", "en_US.UTF-8", "de_DE", "en", SystemLanguage.Portuguese)]
    [InlineData("", "pt_BR.UTF-8", "en_US.UTF-8", null, SystemLanguage.Portuguese)]
    [InlineData(null, null, "pt_BR.UTF-8", "en", SystemLanguage.Portuguese)]
    [InlineData(null, "en_US", "pt_BR.UTF-8", null, SystemLanguage.English)]
    [InlineData(null, null, null, null, SystemLanguage.Unknown)]
    [InlineData(null, null, null, "pt-BR", SystemLanguage.Portuguese)]
    [InlineData(null, "", null, "en-GB", SystemLanguage.English)]
    public void TheFirstSetOfLcAllLcMessagesAndLangDecidesElseTheSystemsInterface(string? all, string? messages, string? lang, string? ui, SystemLanguage expected)
    {
        // An empty value counts as unset: with LC_ALL empty the second row falls through to
        // LC_MESSAGES, and the last row gets as far as the interface language.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        // Names missing from the dictionary read as null, so a lookup of some further variable
        // counts as unset.
        Assert.Equal(expected, SystemLanguageDetector.FromEnvironment(name => env.GetValueOrDefault(name), () => ui));
    }

    [Theory]
    [InlineData((ushort)0x0416, "pt")] // Portuguese (Brazil)
    [InlineData((ushort)0x0816, "pt")] // Portuguese (Portugal)
    [InlineData((ushort)0x0409, "en")]
    [InlineData((ushort)0x0407, "other")]
    [InlineData((ushort)0, null)]
    public void AWindowsLanguageIdNamesItsPrimaryLanguage(ushort id, string? tag) =>
        Assert.Equal(tag, InterfaceLanguageCalls.FromWindowsLanguageId(id));
}

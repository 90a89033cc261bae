using Platform.Runtime;

namespace Platform.Tests.Runtime;

public sealed class SystemLanguageTests : IDisposable
{
    private static readonly string[] Names = ["LC_ALL", "LC_MESSAGES", "LANG"];
    private readonly string?[] _saved = Names.Select(Environment.GetEnvironmentVariable).ToArray();

    [Theory]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("pt_PT", SystemLanguage.Portuguese)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("de_DE.UTF-8", SystemLanguage.Other)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    public void ALocaleNamesItsLanguage(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguageDetector.FromLocale(locale));

    [Theory]
    [InlineData("pt_BR.UTF-8", "en_US.UTF-8", "de_DE", SystemLanguage.Portuguese)]
    [InlineData("", "pt_BR.UTF-8", "en_US.UTF-8", SystemLanguage.Portuguese)]
    [InlineData(null, null, "pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData(null, "en_US", "pt_BR.UTF-8", SystemLanguage.English)]
    [InlineData(null, null, null, SystemLanguage.Unknown)]
    public void TheFirstSetOfLcAllLcMessagesAndLangDecides(string? all, string? messages, string? lang, SystemLanguage expected)
    {
        Environment.SetEnvironmentVariable("LC_ALL", all);
        Environment.SetEnvironmentVariable("LC_MESSAGES", messages);
        Environment.SetEnvironmentVariable("LANG", lang);

        Assert.Equal(expected, SystemLanguageDetector.FromEnvironment());
    }

    public void Dispose()
    {
        for (int i = 0; i < Names.Length; i++)
        {
            Environment.SetEnvironmentVariable(Names[i], _saved[i]);
        }
    }
}

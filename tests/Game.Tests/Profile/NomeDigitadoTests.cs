/*
 * Checks that a name from the name field is kept up to twenty characters as a reader counts them,
 * cut after that, and that null becomes an empty name.
 */
using Game.Tests.Support;

namespace Game.Tests.Profile;

public class NomeDigitadoTests
{
    /// <summary>
    /// The repeated accented pair is 21 chars but 14 characters, so it stays whole. Ten rockets and
    /// ten letters are 30 chars but 20 characters, so only the last rocket is cut.
    /// </summary>
    [Theory]
    [InlineData("Ana", "Ana")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("abcdefghijklmnopqrst", "abcdefghijklmnopqrst")]
    [InlineData("abcdefghijklmnopqrstu", "abcdefghijklmnopqrst")]
    [InlineData("a name typed well past the limit", "a name typed well pa")]
    // A letter with a combining accent, and an emoji of two code units, count as one character each and are never split.
    [InlineData("ne\u0301ne\u0301ne\u0301ne\u0301ne\u0301ne\u0301ne\u0301", "ne\u0301ne\u0301ne\u0301ne\u0301ne\u0301ne\u0301ne\u0301")]
    [InlineData("Jose\u0301 o mais ra\u0301pido de todos", "Jose\u0301 o mais ra\u0301pido d")]
    [InlineData("\U0001F680\U0001F680\U0001F680\U0001F680\U0001F680\U0001F680\U0001F680\U0001F680\U0001F680\U0001F680abcdefghij\U0001F680", "\U0001F680\U0001F680\U0001F680\U0001F680\U0001F680\U0001F680\U0001F680\U0001F680\U0001F680\U0001F680abcdefghij")]
    public void ANameFromTheNameFieldIsCutToTwentyCharacters(string? typed, string kept)
    {
        using var store = new ProfileStore();
        var p = store.Load();

        p.SetNomeDigitado(typed);

        Assert.Equal(kept, p.GetNome());
    }
}

/*
 * Pushes both balances to the ends of the int range and checks, in memory and in the saved text,
 * that they stop there, while sums that fit stay exact: MaxValue plus MinValue is -1, and 50 - 170
 * is -120.
 */
using Game.Tests.Support;

namespace Game.Tests.Profile;

public class BalanceLimitTests
{
    [Theory]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 1, -5, int.MinValue)]
    [InlineData(int.MaxValue, int.MinValue, -1)]
    [InlineData(50, -170, -120)]
    public void ABalanceStopsAtTheEndsOfItsRangeInsteadOfWrapping(int start, int amount, int expected)
    {
        using var store = new ProfileStore();
        var p = store.Load();
        p.AddMoedas(start);
        p.AddDiamantes(start);

        p.AddMoedas(amount);
        p.AddDiamantes(amount);

        Assert.Equal((expected, expected), (p.GetMoedas(), p.GetDiamantes()));
        Assert.Contains($"\"moedas\":{expected},\"diamantes\":{expected},", store.SaveAndRead(p), StringComparison.Ordinal);
    }
}

using System.Globalization;
using Game.Config;
using Game.Texts;

namespace Game.Shop;

/// <summary>What a player lacks to buy an item, as the shop says it when the buy button is pressed short of it.</summary>
public static class PriceShortfall
{
    /// <summary>How much of <paramref name="moeda"/> is missing for <paramref name="valor"/>; 0 when the balance
    /// covers it, or when the price is not paid from a balance (an ad, nothing).</summary>
    public static int Missing(int valor, TipoMoeda moeda, int moedas, int diamantes) => moeda switch
    {
        TipoMoeda.MOEDA => Math.Max(0, valor - Math.Max(0, moedas)),
        TipoMoeda.DIAMANTE => Math.Max(0, valor - Math.Max(0, diamantes)),
        _ => 0,
    };

    /// <summary>"120 more coins", in the current language; empty when nothing is missing.</summary>
    public static string Text(int valor, TipoMoeda moeda, int moedas, int diamantes)
    {
        int missing = Missing(valor, moeda, moedas, diamantes);
        if (missing == 0)
        {
            return "";
        }

        var key = (moeda, missing) switch
        {
            (TipoMoeda.MOEDA, 1) => ChaveTextos.SHOP_MISSING_COIN,
            (TipoMoeda.MOEDA, _) => ChaveTextos.SHOP_MISSING_COINS,
            (_, 1) => ChaveTextos.SHOP_MISSING_DIAMOND,
            _ => ChaveTextos.SHOP_MISSING_DIAMONDS,
        };
        return string.Format(CultureInfo.InvariantCulture, Textos.Texto(key), missing);
    }
}

/*
 * Adds up purchases and the currency spent on them, and hands the totals out as a dictionary.
 */
using Game.Config;
using Platform.Runtime;

namespace Game.Shop;

/// <summary>What the shop sold in this run, for the run report.</summary>
public sealed class ShopTally : IEngineService
{
    public int Purchases { get; private set; }

    public int CoinsSpent { get; private set; }

    public int DiamondsSpent { get; private set; }

    /// <summary>
    /// A purchase in another currency, such as ANUNCIO, raises Purchases but neither sum.
    /// </summary>
    public void Sold(int valor, TipoMoeda moeda)
    {
        Purchases++;
        if (moeda == TipoMoeda.MOEDA)
        {
            CoinsSpent += valor;
        }
        else if (moeda == TipoMoeda.DIAMANTE)
        {
            DiamondsSpent += valor;
        }
    }

    public IReadOnlyDictionary<string, object?> Report() => new Dictionary<string, object?>
    {
        ["purchases"] = Purchases,
        ["coinsSpent"] = CoinsSpent,
        ["diamondsSpent"] = DiamondsSpent,
    };
}

using Game.Config;

namespace Game.Shop;

/// <summary>One hat tile of the shop; pressing it previews or equips its hat.</summary>
public sealed class Chapeus : ShopTile
{
    public ChapeusSettings? settings;

    public void EquiparChapeu() => lojaController?.SetChapeu(this);
}

using Game.Config;

namespace Game.Shop;

/// <summary>One skin tile of the shop; pressing it previews or equips its skin.</summary>
public sealed class Skins : ShopTile
{
    public SkinsSettings? settings;

    public void EquiparSkin()
    {
        if (lojaController is not null)
        {
            lojaController.SetSkin(this);
        }
    }
}

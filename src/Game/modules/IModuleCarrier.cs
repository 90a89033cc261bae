using System.Numerics;

namespace Game.Modules;

/// <summary>A character of the player's side, the player or a teammate: what the modules, the delivery zone, the
/// water and the enemy's vision ask of whoever touches or meets them.</summary>
public interface IModuleCarrier
{
    bool CheckIfIsHoldingBox();

    bool CheckIfIsDisguised();

    /// <summary>True when standing in the delivery zone with modules is enough to hand them over; false when only
    /// walking in counts.</summary>
    bool DeliversWhileInside { get; }

    /// <summary>Puts a touched module on top of the carried stack.</summary>
    void AddNewHoldingBox(CollectiblesController module);

    /// <summary>Hands the whole stack to the match controller in pick-up order.</summary>
    void DeliverBox();

    /// <summary>Back on land at <paramref name="pos"/> after a fall, the stack kept.</summary>
    void Reposicionar(Vector3 pos);
}

using Platform.Physics;

namespace Game.Config;

/// <summary>
/// The layer pairs whose trigger contacts some handler of the game reacts to; every other pair is never even
/// looked at. Characters touching characters are left out on purpose: nothing reacts to it, and in a crowd those
/// contacts would outnumber all the others together.
/// </summary>
public static class TriggerLayers
{
    public static readonly TriggerLayerPairs Pairs = TriggerLayerPairs.Only(
        // Walking onto a box picks it up.
        (Layers.Character, Layers.Module),
        // The delivery zone and the wander points (the player's magnet sits on the trigger layer too, but only
        // boxes answer it).
        (Layers.Character, Layers.Trigger),
        // Falling into the sea: the splash and the way back to land.
        (Layers.Character, Layers.Water),
        // The enemy's own wander points.
        (Layers.Enemy, Layers.Trigger),
        // The magnet pulling boxes in.
        (Layers.Module, Layers.Trigger));
}

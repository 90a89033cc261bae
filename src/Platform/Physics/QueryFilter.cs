namespace Platform.Physics;

/// <summary>What a query may find: colliders on these layers, triggers included or not.</summary>
internal readonly record struct QueryFilter(LayerMask Mask, bool IncludeTriggers)
{
    public bool Accepts(int layer, bool isTrigger) => Mask.Contains(layer) && (IncludeTriggers || !isTrigger);
}

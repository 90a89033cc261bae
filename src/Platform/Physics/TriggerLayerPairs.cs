namespace Platform.Physics;

/// <summary>
/// Which pairs of layers report trigger entries (and count for <see cref="PhysicsWorld.TouchingAtLastStep"/>).
/// A pair is symmetric: allowing (a, b) allows (b, a). Colliders on two layers that are not paired never form a
/// trigger contact, so the world spends nothing on them: a crowd whose members overlap each other costs what each
/// member meets on the layers that matter, not the square of the crowd.
/// </summary>
public sealed class TriggerLayerPairs
{
    private readonly int[] _partners = new int[32];

    private TriggerLayerPairs()
    {
    }

    /// <summary>Every layer with every layer (itself included): what a world reports until told otherwise.</summary>
    public static TriggerLayerPairs Every { get; } = All();

    /// <summary>Only the given pairs; a layer outside 0..31 is refused.</summary>
    public static TriggerLayerPairs Only(params ReadOnlySpan<(int A, int B)> pairs)
    {
        var result = new TriggerLayerPairs();
        foreach (var (a, b) in pairs)
        {
            if (a is < 0 or >= 32 || b is < 0 or >= 32)
            {
                throw new ArgumentOutOfRangeException(nameof(pairs), $"layer pair ({a}, {b}) lies outside 0..31");
            }

            result._partners[a] |= 1 << b;
            result._partners[b] |= 1 << a;
        }

        return result;
    }

    public bool Reports(int a, int b) => a is >= 0 and < 32 && b is >= 0 and < 32 && (_partners[a] & (1 << b)) != 0;

    /// <summary>The layers a collider on <paramref name="layer"/> can form a trigger contact with.</summary>
    public LayerMask PartnersOf(int layer) => layer is >= 0 and < 32 ? new LayerMask(_partners[layer]) : LayerMask.Nothing;

    private static TriggerLayerPairs All()
    {
        var result = new TriggerLayerPairs();
        Array.Fill(result._partners, -1);
        return result;
    }
}

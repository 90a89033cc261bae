using System.Collections;
using System.Numerics;
using Platform.Navigation;
using Platform.Runtime;
using Platform.Scenes;

namespace Game.Match;

/// <summary>The start door: it folds along its local Z when the match clock starts, and the walkable grid opens
/// its doorway once it has folded.</summary>
public static class StartDoor
{
    /// <summary>The door routine stops this close to its target scale.</summary>
    public const float PortaTolerancia = 0.1f;

    /// <summary>Folds the door toward <paramref name="tamanho"/>'s z at <paramref name="vel"/> scale units a second. It
    /// keeps its own z after the first step, and a speed of 0 keeps it running, unmoved, for the rest of the scene.</summary>
    public static IEnumerator Fold(Transform objeto, Vector3 tamanho, float vel, IReadOnlyList<Vector3> doorway, Engine engine)
    {
        float z = objeto.LocalScale.Z;
        float target = tamanho.Z;
        while (true)
        {
            float d = MathF.Abs(z - target);
            if (d <= PortaTolerancia)
            {
                break;
            }

            float step = Math.Clamp(engine.Clock.DeltaTime / (d / vel), 0f, 1f);
            z += (target - z) * step;
            var scale = objeto.LocalScale;
            objeto.LocalScale = new Vector3(scale.X, scale.Y, z);
            yield return null;
        }

        Open(engine.Service<NavigationService>().Grid, doorway);
    }

    private static void Open(NavGrid? grid, IReadOnlyList<Vector3> doorway)
    {
        if (grid is null)
        {
            return;
        }

        // Indexed: a foreach over the interface would box the list's enumerator.
        for (int i = 0; i < doorway.Count; i++)
        {
            if (grid.TryGetCell(doorway[i], out int x, out int z) && !grid.IsWalkable(x, z))
            {
                grid.SetWalkable(x, z, true);
            }
        }
    }
}

using System.Collections;
using System.Numerics;
using Game.Config;
using Game.Modules;
using Platform.Navigation;
using Platform.Scenes;

namespace Game.Match;

/// <summary>The level's modules: their catalogue entries and spots at scene start, the delivered stack
/// (<see cref="Delivered"/>) and the win it brings, and the start door that opens when the match clock starts.</summary>
public sealed partial class GameManager
{
    /// <summary>The door routine stops this close to its target scale.</summary>
    public const float PortaTolerancia = 0.1f;

    public int GetDeliveredCount() => Delivered.Count;

    public bool IsDelivered(ModuleIds id) => Delivered.Contains(id);

    /// <summary>Counts a delivered module once per id and puts it on the delivered stack; the last distinct module
    /// wins the match inside this call. A module whose id is already there, or that has no real id, is left where it is.</summary>
    public void AddDeliveredModule(CollectiblesController module)
    {
        if (Delivered.Add(module) && Delivered.Count >= (configuracoesGerais?.modules.Count ?? int.MaxValue))
        {
            EndGame(true);
        }
    }

    private void InitializeCollectibleModules()
    {
        var configs = configuracoesGerais;
        if (configs is null || Level.ModuleAreaCentre is not { } centre)
        {
            return;
        }

        var modules = Level.Modules;
        for (int i = 0; i < modules.Count && i < configs.modules.Count; i++)
        {
            modules[i].SetModuleSettings(configs.modules[i]);
            modules[i].SortearNovaPosicao(Level.ModuleSpotBlockers, _wiring.GroundMask, centre, Level.ModuleAreaRadius, configs.sortearPosCaixas);
        }
    }

    /// <summary>Folds the door along its local Z toward <paramref name="tamanho"/>'s z at <paramref name="vel"/> scale
    /// units a second. It keeps its own z after the first step, and a speed of 0 keeps it running, unmoved, for the
    /// rest of the scene.</summary>
    internal IEnumerator MudarEscalaZObjeto(Transform objeto, Vector3 tamanho, float vel)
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

            float step = Math.Clamp(Time.DeltaTime / (d / vel), 0f, 1f);
            z += (target - z) * step;
            var scale = objeto.LocalScale;
            objeto.LocalScale = new Vector3(scale.X, scale.Y, z);
            yield return null;
        }

        AbrirPassagemPorta();
    }

    private void AbrirPassagemPorta()
    {
        var grid = Engine.Service<NavigationService>().Grid;
        if (grid is null)
        {
            return;
        }

        foreach (var p in Level.DoorwayPoints)
        {
            if (grid.TryGetCell(p, out int x, out int z) && !grid.IsWalkable(x, z))
            {
                grid.SetWalkable(x, z, true);
            }
        }
    }
}

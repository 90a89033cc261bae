using System.Collections;
using System.Numerics;
using Game.Ai;
using Game.Config;
using Game.Modules;
using Platform.Scenes;

namespace Game.Match;

/// <summary>What is on the island: the level's modules (their catalogue entries and spots at scene start, the delivered
/// stack in <see cref="Delivered"/> and the win it brings), the start door, and the characters in <see cref="Team"/>:
/// the teammates the match creates, the enemy it wakes, halting them at the end, and what the enemy's attack does (its
/// victim is stopped, then killed; the player's death loses the match, a teammate's does not).</summary>
public sealed partial class GameManager
{
    public int GetDeliveredCount() => Delivered.Count;

    public bool IsDelivered(ModuleIds id) => Delivered.Contains(id);

    /// <summary>Counts a delivered module once per id and puts it on the delivered stack; the last distinct module
    /// wins the match inside this call. A module whose id is already there, or that has no real id, is left where it is.</summary>
    public void AddDeliveredModule(CollectiblesController module)
    {
        if (Delivered.Add(module) && Delivered.Count >= (configuracoesGerais is null ? int.MaxValue : this.ModulesToWin()))
        {
            EndGame(true);
        }
    }

    private void InitializeCollectibleModules()
    {
        if (configuracoesGerais is not null)
        {
            Level.PlaceModules(configuracoesGerais, _wiring.GroundMask);
        }
    }

    /// <summary>Folds the start door (see <see cref="StartDoor"/>), then opens its doorway on the walkable grid.</summary>
    internal IEnumerator MudarEscalaZObjeto(Transform objeto, Vector3 tamanho, float vel) =>
        StartDoor.Fold(objeto, tamanho, vel, Level.DoorwayPoints, Engine);

    public IReadOnlyList<IAAjudantes> GetAjudantes() => Team.Ajudantes;

    public void CriarAjudantes() => Team.Create(GameObject.Scene, configuracoesGerais, this.Rules().teammates, Random, _wiring.GroundMask, player?.playerStatus?.GetSkin());

    /// <summary>Wakes the enemy at one of its start points, drawn at random.</summary>
    public void AtivarF() => Team.Wake(Random);

    /// <summary>Halts (true) or releases (false) the enemy and every teammate still standing.</summary>
    public void PararPersonagensEndGame(bool ativo) => Team.Halt(ativo);

    /// <summary>A module taken off the map is no longer worth walking to.</summary>
    public void NewTargetForHelpers(GameObject modulo) => Team.Retarget(modulo);

    /// <summary>The enemy's attack freezes the player; ignored once the match is over.</summary>
    public void PararPlayer() => _deaths.FreezePlayer();

    // After the end every agent is halted already, so a late freeze of a teammate changes nothing either way.
    public void PararAjudante(IAAjudantes? ajudante) => ajudante?.PararNavMesh(true);

    /// <summary>Kills the player and ends the match with a loss; ignored once the match is over.</summary>
    public void MatarPlayer() => _deaths.KillPlayer();

    /// <summary>Kills a teammate; the match goes on. Ignored once the match is over.</summary>
    public void MatarAjudante(IAAjudantes? ajudante) => _deaths.KillTeammate(ajudante);
}

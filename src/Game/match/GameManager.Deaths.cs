using Game.Ai;
using Game.Player;
using Platform.Scenes;

namespace Game.Match;

/// <summary>The characters (<see cref="Team"/>): the teammates the match creates, the enemy it wakes, halting them at
/// the end, and what the enemy's attack does: its victim is stopped, then killed. The player's death loses the match;
/// a teammate's leaves a body and the match goes on.</summary>
public sealed partial class GameManager
{
    public IReadOnlyList<IAAjudantes> GetAjudantes() => Team.Ajudantes;

    public void CriarAjudantes() => Team.Create(GameObject.Scene, configuracoesGerais, Random, _wiring.GroundMask);

    /// <summary>Wakes the enemy at one of its start points, drawn at random.</summary>
    public void AtivarF() => Team.Wake(Random);

    /// <summary>Halts (true) or releases (false) the enemy and every teammate still standing.</summary>
    public void PararPersonagensEndGame(bool ativo) => Team.Halt(ativo);

    /// <summary>A module taken off the map is no longer worth walking to.</summary>
    public void NewTargetForHelpers(GameObject modulo) => Team.Retarget(modulo);

    // Once the match is over (the result counted, perhaps a revival on offer) nobody is frozen or killed any more:
    // an attack clip still running at that moment must not change the result or leave a revival without a player.
    public void PararPlayer()
    {
        if (_fimDeJogo)
        {
            return;
        }

        var move = player?.PlayerMove();
        if (move is not null)
        {
            move.Enabled = false;
        }
    }

    // After the end every agent is halted already, so a late freeze of a teammate changes nothing either way.
    public void PararAjudante(IAAjudantes? ajudante) => ajudante?.PararNavMesh(true);

    /// <summary>Kills the player and ends the match with a loss; ignored once the match is over.</summary>
    public void MatarPlayer()
    {
        if (player is not { } victim || _fimDeJogo)
        {
            return;
        }

        _audioController?.PlayAudioClip(_audioController._mortePersonagemAC);
        DeixarCorpo(victim.Transform, victim.GetMaterial());
        victim.SoltarCaixasAoMorrer();
        victim.GameObject.SetActive(false);
        _audioController?.PlayAudioClip(_audioController._ataqueFAC);
        EndGame(false);
    }

    /// <summary>Kills a teammate: it drops its stack and stays dead until the scene reloads; nobody replaces it.</summary>
    public void MatarAjudante(IAAjudantes? ajudante)
    {
        if (ajudante is null || _fimDeJogo)
        {
            return;
        }

        _audioController?.PlayAudioClip(_audioController._mortePersonagemAC);
        DeixarCorpo(ajudante.Transform, ajudante.materialSkin);
        ajudante.SoltarCaixaAoMorrer();
        ajudante.SetMorreu();
        Team.MarkFallen(ajudante);
        ajudante.GameObject.SetActive(false);
        _audioController?.PlayAudioClip(_audioController._ataqueFAC);
    }

    private void DeixarCorpo(Transform onde, Platform.Graphics.Material? material)
    {
        if (_wiring.Team.DeadBody is not { } template)
        {
            return;
        }

        var copy = template.Instantiate(GameObject.Scene, onde.Position, onde.Rotation, active: false);
        var corpo = copy.GetComponent<PlayerMorte>();
        if (corpo is not null)
        {
            corpo.material = material;
        }

        copy.SetActive(true);
    }
}

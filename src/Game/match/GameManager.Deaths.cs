using Game.Ai;
using Game.Player;
using Platform.Scenes;

namespace Game.Match;

/// <summary>What the enemy's attack does to the match: its victim is stopped, then killed. The player's death loses
/// the match; a teammate's leaves a body and marks its icon, and the match goes on.</summary>
public sealed partial class GameManager
{
    /// <summary>Builds a dead body (a <see cref="PlayerMorte"/> on its root).</summary>
    internal Template? objPlayerMorto;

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
        if (player is null || _fimDeJogo)
        {
            return;
        }

        _audioController?.PlayAudioClip(_audioController._mortePersonagemAC);
        DeixarCorpo(player.Transform, player.GetMaterial());
        player.SoltarCaixasAoMorrer();
        player.GameObject.SetActive(false);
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
        for (int i = 0; i < _ajudantes.Count && i < _iconesPersonagens.Count; i++)
        {
            if (_ajudantes[i] == ajudante && _iconesPersonagens[i].Transform.ChildCount > 0)
            {
                _iconesPersonagens[i].Transform.GetChild(0).GameObject.SetActive(true);
            }
        }

        ajudante.GameObject.SetActive(false);
        _audioController?.PlayAudioClip(_audioController._ataqueFAC);
    }

    private void DeixarCorpo(Transform onde, Platform.Graphics.Material? material)
    {
        if (objPlayerMorto is null)
        {
            return;
        }

        var copy = objPlayerMorto.Instantiate(GameObject.Scene, onde.Position, onde.Rotation, active: false);
        var corpo = copy.GetComponent<PlayerMorte>();
        if (corpo is not null)
        {
            corpo.material = material;
        }

        copy.SetActive(true);
    }
}

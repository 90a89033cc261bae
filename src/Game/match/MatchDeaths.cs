using Game.Ai;

namespace Game.Match;

/// <summary>What the enemy's attack does to the match: its victim is stopped, then killed. The player's death loses
/// the match; a teammate's leaves a body and marks its place in the team, and the match goes on. Once the match is
/// over nobody is frozen or killed any more: an attack clip still running then must not change the result or leave a
/// revival without a player.</summary>
internal sealed class MatchDeaths(GameManager match)
{
    public void FreezePlayer()
    {
        if (match.Phase.FimDeJogo || match.player?.PlayerMove() is not { } move)
        {
            return;
        }

        move.Enabled = false;
    }

    public void KillPlayer()
    {
        if (match.player is not { } victim || match.Phase.FimDeJogo)
        {
            return;
        }

        var audio = match.Audio;
        audio?.PlayAudioClip(audio._mortePersonagemAC);
        match.Team.LeaveBody(match.GameObject.Scene, victim.Transform, victim.GetMaterial());
        victim.SoltarCaixasAoMorrer();
        victim.GameObject.SetActive(false);
        audio?.PlayAudioClip(audio._ataqueFAC);
        match.EndGame(false);
    }

    /// <summary>The teammate drops its stack and stays dead until the scene reloads; nobody replaces it.</summary>
    public void KillTeammate(IAAjudantes? ajudante)
    {
        if (ajudante is null || match.Phase.FimDeJogo)
        {
            return;
        }

        var audio = match.Audio;
        audio?.PlayAudioClip(audio._mortePersonagemAC);
        match.Team.LeaveBody(match.GameObject.Scene, ajudante.Transform, ajudante.materialSkin);
        ajudante.SoltarCaixaAoMorrer();
        ajudante.SetMorreu();
        match.Team.MarkFallen(ajudante);
        ajudante.GameObject.SetActive(false);
        audio?.PlayAudioClip(audio._ataqueFAC);
    }
}

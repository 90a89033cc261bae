using Game.Profile;
using Game.Settings;

namespace Game.Match;

/// <summary>How a match opens: the countdown from the menu (the match record copied out of the profile, the beeps,
/// the player's input, the teammates), then the match clock's start (the enemy due, the beeps stopped, the door
/// opening, every teammate off to a wander point).</summary>
internal sealed class MatchOpening(GameManager match)
{
    public void Countdown()
    {
        if (match.Wiring.IslandId is { } island)
        {
            match.Record.CopyFromIsland(match.Engine.Service<IslandRecords>(), island);
        }
        else
        {
            match.Record.CopyFrom(match.player?.playerStatus, match.idFase);
        }
        var audio = match.Audio;
        audio?.StartRoutine(audio.ContagemInicial());
        match.GetConfigs()?.autoStart = false;

        match.Phase.IniciouPartida = true;
        match.Engine.Service<MatchTally>().MatchStarted();
        match.SetCinetouch(true);
        match.player?.PlayerMove()?.EnableMove();
        match.CriarAjudantes();
    }

    /// <summary>Runs again for a boost that arrives after the countdown.</summary>
    public void StartClock(Action announce)
    {
        match.ScheduleCall(nameof(GameManager.AtivarF), match.Engine.Service<MatchRules>().Values(match.GetConfigs()).enemyDelay);
        var audio = match.Audio;
        audio?.pararContagem = true;

        var level = match.Level;
        if (level.Door is { } door)
        {
            match.StartRoutine(match.MudarEscalaZObjeto(door, level.DoorOpenScale, level.DoorSpeed));
        }

        match.Clock.Start();
        audio?.PlayAudioClip(audio._portaAbrindoAC);
        announce();
        match.Team.SendWandering();
    }
}

using Game.Player;
using Platform.Runtime;

namespace Game.Match;

/// <summary>
/// What each match of the run was like, for the run report and the balance bench: how it ended, how long its clock
/// ran, how many modules the player and the teammates brought in, how many teammates the enemy caught, and how much
/// time was left when the last of them fell. It watches the match from outside, frame by frame, and changes nothing.
/// </summary>
public sealed class MatchLog : IEngineService
{
    private readonly List<Entry> _entries = new();
    private GameManager? _match;
    private Entry? _current;
    private int _lastDelivered;
    private int _lastCarried;

    public IReadOnlyList<Entry> Entries => _entries;

    void IEngineService.AfterFrame(Engine engine)
    {
        var match = GameManager.GetInstance();
        if (match != _match)
        {
            _match = match;
            _current = null;
        }

        if (match is null || !match.GetPartidaIniciada())
        {
            return;
        }

        if (_current is null)
        {
            _current = new Entry();
            _entries.Add(_current);
            _lastDelivered = 0;
            _lastCarried = 0;
        }

        Observe(match, _current, engine.Clock.DeltaTime);
    }

    public List<Dictionary<string, object?>> Report() => _entries.Select(e => new Dictionary<string, object?>
    {
        ["result"] = e.Result,
        ["seconds"] = Math.Round(e.Seconds, 2),
        ["byPlayer"] = e.ByPlayer,
        ["byTeammates"] = e.ByTeammates,
        ["teammatesCaught"] = e.TeammatesCaught,
        ["allCaughtWithLeft"] = e.AllCaughtWithLeft is float left ? Math.Round(left, 2) : null,
    }).ToList();

    private void Observe(GameManager match, Entry entry, float dt)
    {
        bool running = match.Iniciado() && !match.GetFimDeJogo();
        if (running)
        {
            entry.Seconds += dt;
        }

        // A stack that went from the player's back to nothing while the count rose was handed in by the player.
        var player = PlayerController.GetInstance();
        int carried = player?.HoldModules.Count ?? 0;
        int delivered = match.GetDeliveredCount();
        int rise = delivered - _lastDelivered;
        if (rise > 0)
        {
            int byPlayer = carried < _lastCarried && player is { IsActiveAndEnabled: true } ? Math.Min(rise, _lastCarried - carried) : 0;
            entry.ByPlayer += byPlayer;
            entry.ByTeammates += rise - byPlayer;
        }

        _lastDelivered = delivered;
        _lastCarried = carried;

        var teammates = match.GetAjudantes();
        entry.TeammatesCaught = teammates.Count(t => !t.GameObject.ActiveInHierarchy);
        if (teammates.Count > 0 && entry.TeammatesCaught == teammates.Count && entry.AllCaughtWithLeft is null)
        {
            entry.AllCaughtWithLeft = match.GetTimerPartida();
        }

        entry.Result = !match.GetFimDeJogo() ? null
            : match.GetVitoria() ? "win"
            : match.GetTimerPartida() <= 0 ? "time-up"
            : "caught";
    }

    public sealed class Entry
    {
        /// <summary>"win", "time-up", "caught", or null while the match is on.</summary>
        public string? Result { get; set; }

        /// <summary>Seconds the match clock ran, revivals included.</summary>
        public float Seconds { get; set; }

        public int ByPlayer { get; set; }

        public int ByTeammates { get; set; }

        public int TeammatesCaught { get; set; }

        /// <summary>The match clock when the last teammate was caught; null while one still stands.</summary>
        public float? AllCaughtWithLeft { get; set; }
    }
}

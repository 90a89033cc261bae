using System.Globalization;
using Game.Match;
using Platform.Logging;
using Platform.Scenes;

namespace Game.Player;

/// <summary>
/// Once a second of the match clock, a debug line with where the player stands, so a scripted run in the window can be
/// followed from its log ("player at x, z after s s", counted from the clock start). Nothing between two lines, and nothing
/// at all while debug lines go nowhere.
/// </summary>
public sealed class PositionTrace : Component
{
    /// <summary>Seconds of match clock between two lines.</summary>
    public const float Every = 1f;

    private float _elapsed;
    private float _nextAt;

    protected override void OnFrame()
    {
        if (GameManager.GetInstance() is not { } manager || !manager.Clock.Running)
        {
            // A new match (or the next one) counts from its own clock start.
            _elapsed = 0f;
            _nextAt = 0f;
            return;
        }

        if (_elapsed >= _nextAt && Log.DebugShown)
        {
            _nextAt += Every;
            var p = Transform.Position;
            Log.Debug(string.Create(CultureInfo.InvariantCulture, $"player at {p.X:0.0}, {p.Z:0.0} after {_elapsed:0.0} s"));
        }

        _elapsed += Time.DeltaTime;
    }
}

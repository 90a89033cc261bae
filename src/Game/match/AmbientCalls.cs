using Platform.Runtime;

namespace Game.Match;

/// <summary>The island's random calls: a wait drawn between two bounds, counted down while the match is neither over
/// nor paused.</summary>
public sealed class AmbientCalls
{
    internal float minTempoParaAudio;
    internal float maxTempoParaAudio;

    /// <summary>Time left until the next call.</summary>
    public float tempoParaAudio { get; private set; }

    internal void Wire(float min, float max) => (minTempoParaAudio, maxTempoParaAudio) = (min, max);

    internal void Draw(GameRandom random) => tempoParaAudio = random.Range(minTempoParaAudio, maxTempoParaAudio);

    /// <summary>True when a call is due; the caller plays it, then draws the next wait.</summary>
    internal bool Tick(float dt)
    {
        if (tempoParaAudio >= 0)
        {
            tempoParaAudio -= dt;
            return false;
        }

        return true;
    }
}

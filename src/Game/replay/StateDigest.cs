using System.Globalization;
using System.Numerics;
using Game.Match;
using Game.Player;
using Platform.Runtime;
using Platform.Scenes;

namespace Game.Replay;

/// <summary>
/// A fingerprint of the match as it stands: the scene, the match controller's flags, clocks and delivered count, the
/// results so far, and where every character and every module is (with whether it is out and whether it is carried).
/// Two runs that agree on it every second have played the same game; the first second they differ is where one went
/// its own way.
/// </summary>
internal static class StateDigest
{
    public static string Of(Engine engine)
    {
        var hash = new Fnv();
        hash.Add(engine.Scenes.Active?.Index ?? -1);
        var tally = engine.Service<MatchTally>();
        hash.Add(tally.Started);
        hash.Add(tally.Wins);
        hash.Add(tally.Losses);
        if (GameManager.GetInstance() is { } match)
        {
            hash.Add(match.GetPartidaIniciada());
            hash.Add(match.Iniciado());
            hash.Add(match.GetFimDeJogo());
            hash.Add(match.GetVitoria());
            hash.Add(match.GetTimerPartida());
            hash.Add(match.GetTimerPrePartida());
            hash.Add(match.GetDeliveredCount());
            Add(ref hash, PlayerController.GetInstance()?.GameObject);
            foreach (var teammate in match.GetAjudantes())
            {
                Add(ref hash, teammate.GameObject);
            }

            Add(ref hash, match.Team.Enemy);
            var modules = match.Modules;
            for (int m = 0; m < modules.Count; m++)
            {
                var module = modules[m];
                Add(ref hash, module.GameObject);
                hash.Add(module.IsColected());
            }
        }

        return hash.Value.ToString("x16", CultureInfo.InvariantCulture);
    }

    private static void Add(ref Fnv hash, GameObject? go)
    {
        bool live = go is { IsAlive: true, ActiveInHierarchy: true };
        hash.Add(live);
        if (live)
        {
            hash.Add(go!.Transform.Position);
        }
    }

    /// <summary>64-bit FNV-1a over the exact bits of what is added.</summary>
    private struct Fnv
    {
        private ulong _value = 14695981039346656037UL;

        public Fnv()
        {
        }

        public readonly ulong Value => _value;

        public void Add(int v)
        {
            for (int i = 0; i < 4; i++)
            {
                _value = (_value ^ (byte)(v >> (8 * i))) * 1099511628211UL;
            }
        }

        public void Add(bool v) => Add(v ? 1 : 0);

        public void Add(float v) => Add(BitConverter.SingleToInt32Bits(v));

        public void Add(Vector3 v)
        {
            Add(v.X);
            Add(v.Y);
            Add(v.Z);
        }
    }
}

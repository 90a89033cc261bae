using System.Globalization;
using Platform.Input;
using Platform.Logging;
using Platform.Runtime;

namespace Game.Replay;

/// <summary>
/// Plays a record back: every frame gets the recorded time step and the recorded devices (whatever the real ones
/// do), the state digest is taken at each whole second of game time and held against the recorded one, and the run
/// stops after the last recorded frame. The verdict names the first second the two runs part, if they do.
/// </summary>
internal sealed class RunReplayer : IInputFilter, IEngineService
{
    private readonly Engine _engine;
    private readonly RunRecord _record;
    private int _frame;
    private long _lastSecond;

    private RunReplayer(Engine engine, RunRecord record)
    {
        _engine = engine;
        _record = record;
    }

    public int DigestsMatched { get; private set; }

    /// <summary>The first second whose digest differs from the record's (or that was taken at another frame).</summary>
    public long? FirstDifferentSecond { get; private set; }

    public static RunReplayer Start(Engine engine, RunRecord record)
    {
        var replayer = new RunReplayer(engine, record);
        engine.Service<InputSystem>().AddFilter(replayer);
        engine.AddService(replayer);
        return replayer;
    }

    /// <summary>For the host: the recorded step of the frame about to run.</summary>
    public float FrameTime(float measured) => _frame < _record.Frames.Count ? _record.Frames[_frame].Dt : measured;

    public void Apply(DeviceState state)
    {
        if (_frame >= _record.Frames.Count)
        {
            return;
        }

        _engine.Settings.WindowFocused = InputFrame.Apply(_record.Inputs[_record.Frames[_frame].Input], state);
        _frame++;
    }

    void IEngineService.AfterFrame(Engine engine)
    {
        long second = (long)Math.Floor(engine.Clock.Time);
        if (second > _lastSecond)
        {
            _lastSecond = second;
            string digest = StateDigest.Of(engine);
            bool same = _record.Digests.TryGetValue(second, out var recorded) && recorded.Frame == _frame && recorded.Digest == digest;
            if (same)
            {
                DigestsMatched++;
            }
            else if (FirstDifferentSecond is null)
            {
                FirstDifferentSecond = second;
                Log.Error(string.Create(CultureInfo.InvariantCulture,
                    $"replay: second {second} (frame {_frame}) differs from the record: digest {digest}, recorded {(recorded.Digest ?? "none")} at frame {recorded.Frame}"));
            }
        }

        if (_frame >= _record.Frames.Count)
        {
            engine.Quit();
        }
    }

    /// <summary>Says how the replay went, in one line; true when it played the recorded game to the end.</summary>
    public bool Finish()
    {
        string result = RunRecorder.ResultJson(_engine);
        bool sameResult = result == _record.Result;
        bool complete = _frame == _record.Frames.Count && DigestsMatched == _record.Digests.Count;
        if (FirstDifferentSecond is null && sameResult && complete)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"replay: the recorded game again: {_frame} frames, {DigestsMatched} digests and the result {result} match the record"));
            return true;
        }

        string where = FirstDifferentSecond is { } s ? $"first at second {s}" : "every digest taken matched";
        Log.Error(string.Create(CultureInfo.InvariantCulture,
            $"replay: NOT the recorded game ({where}): {_frame} of {_record.Frames.Count} frames played, {DigestsMatched} of {_record.Digests.Count} digests matched, result {result}, recorded {_record.Result}"));
        return false;
    }
}

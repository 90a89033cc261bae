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
    private readonly RecordCursor _body;
    private long _frame;
    private long _lastSecond;

    private RunReplayer(Engine engine, RunRecord record)
    {
        _engine = engine;
        _record = record;
        _body = record.OpenBody();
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
    public float FrameTime(float measured) => _frame < _record.FrameCount ? _body.Dt : measured;

    public void Apply(DeviceState state)
    {
        if (_frame >= _record.FrameCount)
        {
            return;
        }

        if (_body.Next(state, out bool focused))
        {
            _engine.Settings.WindowFocused = focused;
        }

        _frame++;
    }

    void IEngineService.AfterFrame(Engine engine)
    {
        long second = (long)Math.Floor(engine.Clock.Time);
        if (second > _lastSecond)
        {
            _lastSecond = second;
            string digest = StateDigest.Of(engine);
            bool same = _body.Digests.Remove(second, out var recorded) && recorded.Frame == _frame && recorded.Digest == digest;
            DropDigestsBefore(second);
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

        if (_frame >= _record.FrameCount)
        {
            engine.Quit();
        }
    }

    /// <summary>A second the replay stepped over can no longer be compared; its digest need not be kept.</summary>
    private void DropDigestsBefore(long second)
    {
        if (_body.Digests.Count == 0)
        {
            return;
        }

        foreach (long s in _body.Digests.Keys)
        {
            if (s < second)
            {
                _body.Digests.Remove(s);
            }
        }
    }

    /// <summary>Says how the replay went, in one line; true when it played the recorded game to the end.</summary>
    public bool Finish()
    {
        string result = RunRecorder.ResultJson(_engine);
        bool sameResult = result == _record.Result;
        bool complete = _frame == _record.FrameCount && DigestsMatched == _record.DigestCount;
        if (FirstDifferentSecond is null && sameResult && complete)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"replay: the recorded game again: {_frame} frames, {DigestsMatched} digests and the result {result} match the record"));
            return true;
        }

        string where = FirstDifferentSecond is { } s ? $"first at second {s}" : "every digest taken matched";
        Log.Error(string.Create(CultureInfo.InvariantCulture,
            $"replay: NOT the recorded game ({where}): {_frame} of {_record.FrameCount} frames played, {DigestsMatched} of {_record.DigestCount} digests matched, result {result}, recorded {_record.Result}"));
        return false;
    }
}

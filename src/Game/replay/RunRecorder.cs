using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Game.Config;
using Game.Match;
using Platform.Input;
using Platform.Logging;
using Platform.Runtime;

namespace Game.Replay;

/// <summary>
/// Writes a run as it is played: the header, then every frame's input (after the bot's pad, so a bot run is recorded
/// as the pad it pressed) and time step, a state digest each second of game time, and a last line with the results
/// and a checksum over everything before it. Frames that repeat the one before are counted, not written again.
/// </summary>
internal sealed class RunRecorder : IInputFilter, IEngineService
{
    private readonly Engine _engine;
    private readonly StreamWriter _writer;
    private readonly IncrementalHash _sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private readonly string _path;
    private string? _lastInput;
    private float _lastDt = float.NaN;
    private int _repeats;
    private long _frames;
    private long _lastSecond;
    private bool _failed;

    private RunRecorder(Engine engine, string path, StreamWriter writer)
    {
        _engine = engine;
        _path = path;
        _writer = writer;
    }

    /// <summary>Starts recording into <paramref name="path"/>; null, with the reason logged, when it cannot be written.</summary>
    public static RunRecorder? Start(Engine engine, string path, RecordHeader header)
    {
        StreamWriter writer;
        try
        {
            writer = new StreamWriter(path, append: false, new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not record into {path}: {e.Message}");
            return null;
        }

        var recorder = new RunRecorder(engine, path, writer);
        recorder.WriteLine(header.ToJson());
        engine.Service<InputSystem>().AddFilter(recorder);
        engine.AddService(recorder);
        return recorder;
    }

    public void Apply(DeviceState state)
    {
        string input = InputFrame.Write(state, _engine.Settings.WindowFocused);
        float dt = _engine.Clock.UnscaledDeltaTime;
        _frames++;
        if (input == _lastInput && dt.Equals(_lastDt))
        {
            _repeats++;
            return;
        }

        FlushRepeats();
        var line = new StringBuilder("{");
        if (!dt.Equals(_lastDt))
        {
            line.Append("\"dt\":").Append(dt.ToString("R", CultureInfo.InvariantCulture));
        }

        if (input != _lastInput)
        {
            line.Append(line.Length > 1 ? "," : "").Append("\"in\":").Append(input);
        }

        WriteLine(line.Append('}').ToString());
        _lastInput = input;
        _lastDt = dt;
    }

    void IEngineService.AfterFrame(Engine engine)
    {
        long second = (long)Math.Floor(engine.Clock.Time);
        if (second <= _lastSecond)
        {
            return;
        }

        _lastSecond = second;
        FlushRepeats();
        WriteLine(string.Create(CultureInfo.InvariantCulture, $"{{\"second\":{second},\"frame\":{_frames},\"digest\":\"{StateDigest.Of(engine)}\"}}"));
    }

    /// <summary>Writes the last line and closes the file; true when the whole record reached the disk.</summary>
    public bool Finish()
    {
        FlushRepeats();
        string result = ResultJson(_engine);
        string sha = Convert.ToHexStringLower(_sha.GetCurrentHash());
        WriteLine(string.Create(CultureInfo.InvariantCulture, $"{{\"end\":{_frames},\"result\":{result},\"sha256\":\"{sha}\"}}"));
        try
        {
            _writer.Dispose();
        }
        catch (IOException e)
        {
            Log.Error($"could not finish the record {_path}: {e.Message}");
            _failed = true;
        }

        return !_failed;
    }

    /// <summary>The match results of the run, as the record's last line and the replay's verdict compare them.</summary>
    internal static string ResultJson(Engine engine) => ReportJson.Write(engine.Service<MatchTally>().Report(), ReportJson.Compact);

    private void FlushRepeats()
    {
        if (_repeats > 0)
        {
            WriteLine(string.Create(CultureInfo.InvariantCulture, $"{{\"same\":{_repeats}}}"));
            _repeats = 0;
        }
    }

    private void WriteLine(string line)
    {
        if (_failed)
        {
            return;
        }

        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        _sha.AppendData(bytes);
        try
        {
            _writer.Write(line);
            _writer.Write('\n');
        }
        catch (IOException e)
        {
            Log.Error($"could not write the record {_path}: {e.Message}");
            _failed = true;
        }
    }
}

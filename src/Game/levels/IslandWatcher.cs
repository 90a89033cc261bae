using Game.Match;
using Platform.Logging;
using Platform.Scenes;

namespace Game.Levels;

/// <summary>
/// While an island of the player's own is played, looks at its file twice a second: when the maker saves it, the
/// island is read again and, if it still makes a level, the match starts over on it; a fault is logged (and shown by
/// the picker) and the match goes on on the island as it was.
/// </summary>
public sealed class IslandWatcher : Component
{
    public const double Every = 0.5;

    internal LevelEntry? entry;

    private DateTime _written;
    private long _length;
    private double _next;

    protected override void OnStart() => (_written, _length) = Stamp();

    protected override void OnFrame()
    {
        if (entry?.Path is null || Engine.Clock.UnscaledTime < _next)
        {
            return;
        }

        _next = Engine.Clock.UnscaledTime + Every;
        var stamp = Stamp();
        if (stamp == (_written, _length))
        {
            return;
        }

        (_written, _length) = stamp;
        var map = entry.Map;
        entry.Reload(LevelCatalog.ModulesFor(null));
        if (entry.Fault is { } fault)
        {
            Log.Error("island not reloaded: " + fault);
            entry.KeepPlaying(map);
            return;
        }

        Log.Debug("island reloaded: " + entry.Path);
        GameManager.GetInstance()?.Restart();
    }

    private (DateTime, long) Stamp()
    {
        try
        {
            var info = new FileInfo(entry!.Path!);
            return info.Exists ? (info.LastWriteTimeUtc, info.Length) : (default, -1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (default, -1);
        }
    }
}

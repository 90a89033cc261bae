using System.Security.Cryptography;
using Game.Config;
using Game.Texts;

namespace Game.Levels;

/// <summary>One level the player can pick: a packaged one (with its <see cref="FasesId"/>) or an island of the
/// player's own read from a map file, which may carry a fault instead of a map.</summary>
public sealed class LevelEntry
{
    private LevelEntry(string id, FasesId? fase, string? path)
    {
        Id = id;
        Fase = fase;
        Path = path;
    }

    /// <summary>"F001".."F003", or a custom island's file name without its extension.</summary>
    public string Id { get; }

    public FasesId? Fase { get; }

    /// <summary>The custom island's file; null for a packaged level.</summary>
    public string? Path { get; }

    public bool IsCustom => Fase is null;

    public LevelMap? Map { get; private set; }

    public MapFault? Fault { get; private set; }

    /// <summary>SHA-256 of the map file's bytes, in hex: a record names it, so a replay on a changed map is refused.</summary>
    public string Digest { get; private set; } = "";

    /// <summary>The name to show: the map's <c>@name</c>, else its id.</summary>
    public string Name => Map?.Setting("name") is { Length: > 0 } name ? name : Id;

    public static LevelEntry Packaged(FasesId fase, byte[] bytes, int modules)
    {
        var entry = new LevelEntry(fase.ToString(), fase, null);
        entry.Read(fase + ".map", bytes, modules);
        return entry.Map is null ? throw new MapFaultException(entry.Fault!) : entry;
    }

    public static LevelEntry FromFile(string path, int modules)
    {
        var entry = new LevelEntry(System.IO.Path.GetFileNameWithoutExtension(path), null, path);
        entry.Reload(modules);
        return entry;
    }

    /// <summary>Reads the file again (a maker saved it): a fault replaces the map, never crashes.</summary>
    public void Reload(int modules)
    {
        string file = System.IO.Path.GetFileName(Path!);
        try
        {
            var info = new FileInfo(Path!);
            if (info.Length > MapText.MaxBytes)
            {
                Fail(new MapFault(file, 1, 1, MapFaultReason.FileTooLarge, info.Length, MapText.MaxBytes));
                return;
            }

            Read(file, File.ReadAllBytes(Path!), modules);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(new MapFault(file, 1, 1, MapFaultReason.CannotRead, e.Message));
        }
    }

    /// <summary>After a failed reload during a match, the island goes on as it was (the fault stays for the picker).</summary>
    internal void KeepPlaying(LevelMap? map) => Map ??= map;

    private void Read(string file, byte[] bytes, int modules)
    {
        Digest = Convert.ToHexStringLower(SHA256.HashData(bytes));
        Map = MapValidator.Check(file, bytes, modules, out var fault);
        Fault = fault;
    }

    private void Fail(MapFault fault)
    {
        Map = null;
        Fault = fault;
        Digest = "";
    }
}

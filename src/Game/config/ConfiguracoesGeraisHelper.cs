using Game.Art;
using Platform.Runtime;
using Platform.Storage;

namespace Game.Config;

/// <summary>Loads the configuration record once per engine (<see cref="Engine.Current"/>) and hands out the same
/// record ever after, so a flag one scene sets reaches the next; engines side by side each have their own.</summary>
public static class ConfiguracoesGeraisHelper
{
    public const string ResourceName = "ConfiguracoesGerais";

    /// <summary>Where the current engine's record is read from; tests point this at a fixture.</summary>
    internal static Func<string, string?> ReadResource
    {
        get => Cache().Read;
        set => Cache().Read = value;
    }

    /// <summary>The cached record, loading it on the first call. Null when the resource is missing (the next call
    /// tries again). A malformed resource raises <see cref="ResourceFormatException"/> naming it and the JSON path.
    /// Without a current engine the record is read for the one call.</summary>
    public static ConfiguracoesGerais? ObterConfigs()
    {
        var cache = Cache();
        if (cache.Record is not null)
        {
            return cache.Record;
        }

        var text = cache.Read(ResourceName);
        if (text is null)
        {
            return null;
        }

        var record = PackagedResources.Parse<ConfiguracoesGerais>(ResourceName, text, ContentJson.Options);
        CheckDifficulties(record);
        cache.Record = record;
        return cache.Record;
    }

    /// <summary>A difficulty no match can run with (a cone of no length, a clock of no time) is a fault of the file.</summary>
    private static void CheckDifficulties(ConfiguracoesGerais record)
    {
        foreach (var d in Enum.GetValues<Difficulty>())
        {
            if (record.difficulties.For(d).Fault() is { } field)
            {
                throw new ResourceFormatException(ResourceName, $"$.difficulties.{d.Flag()}.{field}", "the value is out of range");
            }
        }
    }

    internal static string? DefaultReadResource(string name) =>
        new PackagedResources(typeof(ConfiguracoesGeraisHelper).Assembly, ContentJson.Options).LoadText(name);

    private static ConfigCache Cache() => Engine.Current?.Service<ConfigCache>() ?? new ConfigCache();

    private sealed class ConfigCache : IEngineService
    {
        public ConfiguracoesGerais? Record { get; set; }

        public Func<string, string?> Read { get; set; } = DefaultReadResource;
    }
}

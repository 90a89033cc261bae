using Game.Art;
using Platform.Storage;

namespace Game.Config;

/// <summary>Loads the configuration record once per process and hands out the same record ever after.</summary>
public static class ConfiguracoesGeraisHelper
{
    public const string ResourceName = "ConfiguracoesGerais";

    private static ConfiguracoesGerais? _cache;

    /// <summary>Where the record is read from; tests point this at a fixture.</summary>
    internal static Func<string, string?> ReadResource { get; set; } = DefaultReadResource;

    /// <summary>The cached record, loading it on the first call. Null when the resource is missing (the next call
    /// tries again). A malformed resource raises <see cref="ResourceFormatException"/> naming it and the JSON path.</summary>
    public static ConfiguracoesGerais? ObterConfigs()
    {
        if (_cache is not null)
        {
            return _cache;
        }

        var text = ReadResource(ResourceName);
        if (text is null)
        {
            return null;
        }

        _cache = PackagedResources.Parse<ConfiguracoesGerais>(ResourceName, text, ContentJson.Options);
        return _cache;
    }

    /// <summary>Forgets the cached record (a fresh process, as far as the configuration goes); for tests.</summary>
    internal static void ResetCache() => _cache = null;

    internal static string? DefaultReadResource(string name) =>
        new PackagedResources(typeof(ConfiguracoesGeraisHelper).Assembly, ContentJson.Options).LoadText(name);
}

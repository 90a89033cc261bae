using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Platform.Storage;

/// <summary>
/// Authored records packaged inside an assembly as embedded JSON, found by resource name (the logical name of the
/// embedded file). A missing resource reads as null; a malformed one raises <see cref="ResourceFormatException"/>
/// naming the resource and the JSON path of the fault.
/// </summary>
public sealed class PackagedResources
{
    private readonly Assembly _assembly;
    private readonly JsonSerializerOptions _options;

    public PackagedResources(Assembly assembly, JsonSerializerOptions options)
    {
        _assembly = assembly;
        _options = options;
    }

    public string? LoadText(string name)
    {
        using var stream = _assembly.GetManifestResourceStream(name);
        if (stream is null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public T? Load<T>(string name)
        where T : class
    {
        var text = LoadText(name);
        return text is null ? null : Parse<T>(name, text, _options);
    }

    public static T Parse<T>(string name, string text, JsonSerializerOptions options)
        where T : class
    {
        try
        {
            // Through the options' own resolver: a build-time one keeps reflection out of start-up.
            return JsonSerializer.Deserialize(text, (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T)))
                ?? throw new ResourceFormatException(name, "$", "the record is null");
        }
        catch (JsonException e)
        {
            throw new ResourceFormatException(name, e.Path ?? "$", e.InnerException?.Message ?? e.Message);
        }
    }
}

public sealed class ResourceFormatException : Exception
{
    public ResourceFormatException(string resource, string jsonPath, string detail)
        : base($"resource \"{resource}\" is malformed at {jsonPath}: {detail}")
    {
        Resource = resource;
        JsonPath = jsonPath;
    }

    public string Resource { get; }

    public string JsonPath { get; }
}

using System.Text;
using System.Text.Json;
using Platform.Logging;

namespace Platform.Storage;

/// <summary>
/// The preference store as one JSON object of strings and integers in a file. A save writes a temporary file,
/// flushes it to disk and renames it over the old one, after copying the old one to <c>.bak</c>: a crash at any
/// moment leaves either the old or the new file whole. A file that cannot be read as such an object is moved aside
/// as <c>prefs.json.corrupt-&lt;UTC timestamp&gt;</c> (never deleted) and the store starts empty.
/// </summary>
public sealed class JsonFilePreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "prefs.json";

    public JsonFilePreferenceStore(string directory)
    {
        Directory = directory;
        FilePath = Path.Combine(directory, FileName);
        Load();
    }

    public string Directory { get; }

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    /// <summary>The folder the game keeps the store in: <c>$XDG_CONFIG_HOME/module-rush</c>, else <c>~/.config/module-rush</c>.</summary>
    public static string DefaultDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(root, "module-rush");
    }

    public override bool Save()
    {
        base.Save();
        string temp = FilePath + ".tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var bytes = Serialize();
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(FilePath))
            {
                File.Copy(FilePath, BackupPath, overwrite: true);
            }

            File.Move(temp, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not save preferences to {FilePath}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in Values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                if (value is int i)
                {
                    writer.WriteNumber(key, i);
                }
                else
                {
                    writer.WriteString(key, (string)value);
                }
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private void Load()
    {
        string? source = File.Exists(FilePath) ? FilePath : File.Exists(BackupPath) ? BackupPath : null;
        if (source is null)
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(source);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not read preferences {source}: {e.Message}");
            return;
        }

        if (TryParse(bytes, out var parsed, out var fault))
        {
            foreach (var (k, v) in parsed)
            {
                Values[k] = v;
            }

            return;
        }

        string aside = source + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.Move(source, aside, overwrite: false);
            Log.Error($"preferences file {source} is unreadable ({fault}); moved aside to {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences file {source} is unreadable ({fault}) and could not be moved aside: {e.Message}; starting empty");
        }
    }

    private static bool TryParse(byte[] bytes, out Dictionary<string, object> values, out string fault)
    {
        values = new Dictionary<string, object>(StringComparer.Ordinal);
        fault = "";
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                fault = "not a JSON object";
                return false;
            }

            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        values[p.Name] = p.Value.GetString()!;
                        break;
                    case JsonValueKind.Number when p.Value.TryGetInt32(out int i):
                        values[p.Name] = i;
                        break;
                    default:
                        fault = $"key '{p.Name}' is neither a string nor a 32-bit integer";
                        return false;
                }
            }

            return true;
        }
        catch (JsonException e)
        {
            fault = e.Message;
            return false;
        }
        catch (DecoderFallbackException e)
        {
            fault = e.Message;
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is only ever a leftover; the next save overwrites it.
        }
    }
}

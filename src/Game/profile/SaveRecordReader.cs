using System.Text.Json;

namespace Game.Profile;

/// <summary>
/// Reads a stored save record that does not read whole, one member at a time: every member that reads is kept (the
/// coins survive a bad diamond count), a list keeps the entries that read, and what does not read is named.
/// </summary>
internal static class SaveRecordReader
{
    private delegate void Take(SaveGame from, SaveGame to);

    private static readonly (string Name, Take Take)[] Members =
    [
        ("fasesCollection", (f, t) => t.fasesCollection = f.fasesCollection),
        ("moedas", (f, t) => t.moedas = f.moedas),
        ("diamantes", (f, t) => t.diamantes = f.diamantes),
        ("skins", (f, t) => t.skins = f.skins),
        ("chapeus", (f, t) => t.chapeus = f.chapeus),
        ("nome", (f, t) => t.nome = f.nome),
        ("skinAtual", (f, t) => t.skinAtual = f.skinAtual),
        ("chapeuAtual", (f, t) => t.chapeuAtual = f.chapeuAtual),
        ("volume", (f, t) => t.volume = f.volume),
    ];

    /// <summary>The stored record as far as it reads, with every absent list made its first-start one; in
    /// <paramref name="problems"/> what did not read or was missing (empty when the record read whole). Null with
    /// <paramref name="fault"/> when the text is no record at all.</summary>
    public static SaveGame? Read(string text, List<string> problems, out string? fault)
    {
        var save = ReadWhole(text, out fault);
        if (save is null && fault == NoRecord)
        {
            return null;
        }

        var unreadable = new List<string>();
        if (save is null)
        {
            save = ReadByMember(text, unreadable, out fault);
            if (save is null)
            {
                return null;
            }

            problems.Add(string.Join(", ", unreadable) + (unreadable.Count == 1 ? " does not read" : " do not read"));
        }

        var lacks = Complete(save, Absent(text)).Where(name => !unreadable.Contains(name)).ToList();
        if (lacks.Count > 0)
        {
            problems.Add("it lacks " + string.Join(", ", lacks));
        }

        return save;
    }

    private const string NoRecord = "it holds no record";

    // Every record the game writes has every member, so a missing scalar is damage too, not a first start.
    private static List<string> Absent(string text)
    {
        using var doc = JsonDocument.Parse(text);
        return Members.Select(m => m.Name).Where(name => !TryFind(doc.RootElement, name, out _)).ToList();
    }

    // Gives every list that is missing its first-start one, and names what was missing.
    private static List<string> Complete(SaveGame save, List<string> absent)
    {
        var lacks = absent.Where(name => name is not ("fasesCollection" or "skins" or "chapeus" or "nome")).ToList();
        if (save.fasesCollection?.fases is null)
        {
            lacks.Add(save.fasesCollection is null ? "fasesCollection" : "fasesCollection.fases");
            save.fasesCollection ??= new FasesCollection();
            save.fasesCollection.fases = SaveGame.PrimeirasFases();
        }
        else if (save.fasesCollection.fases.RemoveAll(f => f is null) > 0)
        {
            lacks.Add("some level records");
        }

        if (save.skins is null)
        {
            lacks.Add("skins");
            save.skins = SaveGame.PrimeirasSkins();
        }

        if (save.chapeus is null)
        {
            lacks.Add("chapeus");
            save.chapeus = SaveGame.PrimeirosChapeus();
        }

        if (save.nome is null || absent.Contains("nome"))
        {
            lacks.Add("nome");
            save.nome = SaveGame.NomeInicial;
        }

        return lacks;
    }

    /// <summary>The whole record, parsed at once; null with <paramref name="fault"/> when it does not read whole.</summary>
    private static SaveGame? ReadWhole(string text, out string? fault)
    {
        try
        {
            fault = null;
            return SaveGameJson.Deserialize(text) ?? Fail(NoRecord, out fault);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            fault = e.Message;
            return null;
        }
    }

    /// <summary>What reads of the record, member by member, naming in <paramref name="unreadable"/> each member that
    /// did not read (or read only in part); null with <paramref name="fault"/> when the text is no record at all.</summary>
    private static SaveGame? ReadByMember(string text, List<string> unreadable, out string? fault)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            return Fail("it is not a save record (" + e.Message + ")", out fault);
        }

        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Null)
            {
                return Fail(NoRecord, out fault);
            }

            if (root.ValueKind != JsonValueKind.Object)
            {
                return Fail("it is not a save record (not a JSON object)", out fault);
            }

            var save = new SaveGame();
            foreach (var (name, take) in Members)
            {
                if (!TryFind(root, name, out var value))
                {
                    continue;
                }

                if (ReadOne(name, value.GetRawText()) is { } one)
                {
                    take(one, save);
                }
                else if (ReadEntries(name, value) is { } part)
                {
                    take(part, save);
                    unreadable.Add("some of " + name);
                }
                else
                {
                    unreadable.Add(name);
                }
            }

            fault = null;
            return save;
        }
    }

    // The last member of the name, as the serializer takes it; names that are no text never match.
    private static bool TryFind(JsonElement record, string name, out JsonElement value)
    {
        value = default;
        bool found = false;
        foreach (var p in record.EnumerateObject())
        {
            if (p.NameEquals(name))
            {
                value = p.Value;
                found = true;
            }
        }

        return found;
    }

    private static SaveGame? ReadOne(string name, string json) => ReadWhole("{\"" + name + "\":" + json + "}", out _);

    // A list whose entries do not all read keeps those that do; none at all reads as no list.
    private static SaveGame? ReadEntries(string name, JsonElement value)
    {
        if (name == "fasesCollection" && value.ValueKind == JsonValueKind.Object && TryFind(value, "fases", out var fases)
            && Entries(fases, e => ReadOne(name, "{\"fases\":[" + e + "]}")?.fasesCollection?.fases) is { } levels)
        {
            return new SaveGame { fasesCollection = new FasesCollection { fases = levels } };
        }

        if (name == "skins" && Entries(value, e => ReadOne(name, "[" + e + "]")?.skins) is { } skins)
        {
            return new SaveGame { skins = skins };
        }

        if (name == "chapeus" && Entries(value, e => ReadOne(name, "[" + e + "]")?.chapeus) is { } chapeus)
        {
            return new SaveGame { chapeus = chapeus };
        }

        return null;
    }

    private static List<T>? Entries<T>(JsonElement list, Func<string, List<T>?> readOne)
    {
        if (list.ValueKind != JsonValueKind.Array)
        {
            return null;
        }

        var kept = new List<T>();
        foreach (var e in list.EnumerateArray())
        {
            if (readOne(e.GetRawText()) is [{ } entry])
            {
                kept.Add(entry);
            }
        }

        return kept.Count > 0 ? kept : null;
    }

    private static SaveGame? Fail(string why, out string? fault)
    {
        fault = why;
        return null;
    }
}

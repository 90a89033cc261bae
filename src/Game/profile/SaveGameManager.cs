using System.Text.Json;
using Platform.Logging;
using Platform.Storage;

namespace Game.Profile;

/// <summary>Writes the profile to the preference store as one save record, and reads it back.</summary>
public static class SaveGameManager
{
    public const string ChaveSave = "SaveGame";

    /// <summary>Where a stored text that could not be read whole is kept, so the next save does not destroy it.</summary>
    public const string ChaveIlegivel = "SaveGame.unreadable";

    /// <summary>Replaces the stored record with the whole profile and writes the store to storage at once.</summary>
    public static void Salvar(PlayerStatus? playerStatus)
    {
        if (playerStatus is null)
        {
            return;
        }

        var save = new SaveGame
        {
            fasesCollection = new FasesCollection { fases = playerStatus.GetFases() },
            moedas = playerStatus.GetMoedas(),
            diamantes = playerStatus.GetDiamantes(),
            skins = playerStatus.GetSkinsObtidas(),
            chapeus = playerStatus.GetChapeusObtidos(),
            nome = playerStatus.GetNome(),
            skinAtual = playerStatus.GetSkin(),
            chapeuAtual = playerStatus.GetChapeu(),
            volume = playerStatus.GetVolume(),
        };
        var preferences = playerStatus.Preferencias;
        preferences.SetString(ChaveSave, SaveGameJson.Serialize(save));
        preferences.Save();
    }

    /// <summary>
    /// The stored record, or null when there is none or it is not a save record at all. Every member that was read is
    /// taken as stored; an absent level collection, level list or owned list is replaced by its first-start list. When
    /// anything had to be replaced, the stored text is kept under <see cref="ChaveIlegivel"/> (unless an earlier one is
    /// kept there already) and one error line is logged. Nothing is written to storage here.
    /// </summary>
    public static SaveGame? Carregar(IPreferenceStore preferences)
    {
        if (!preferences.HasKey(ChaveSave))
        {
            return null;
        }

        // Whatever kind of value stands there, its text is what gets kept if it is not a save record.
        string text = preferences.GetText(ChaveSave)!;
        SaveGame? save;
        try
        {
            save = SaveGameJson.Deserialize(text);
        }
        catch (JsonException e)
        {
            Guardar(preferences, text, "it is not a save record (" + e.Message + ")");
            return null;
        }

        if (save is null)
        {
            Guardar(preferences, text, "it holds no record");
            return null;
        }

        var faltas = Completar(save);
        if (faltas.Count > 0)
        {
            Guardar(preferences, text, "it lacks " + string.Join(", ", faltas));
        }

        return save;
    }

    private static List<string> Completar(SaveGame save)
    {
        var faltas = new List<string>();
        if (save.fasesCollection?.fases is null)
        {
            faltas.Add(save.fasesCollection is null ? "fasesCollection" : "fasesCollection.fases");
            save.fasesCollection ??= new FasesCollection();
            save.fasesCollection.fases = SaveGame.PrimeirasFases();
        }
        else if (save.fasesCollection.fases.RemoveAll(f => f is null) > 0)
        {
            faltas.Add("some level records");
        }

        if (save.skins is null)
        {
            faltas.Add("skins");
            save.skins = SaveGame.PrimeirasSkins();
        }

        if (save.chapeus is null)
        {
            faltas.Add("chapeus");
            save.chapeus = SaveGame.PrimeirosChapeus();
        }

        if (save.nome is null)
        {
            faltas.Add("nome");
            save.nome = SaveGame.NomeInicial;
        }

        return faltas;
    }

    private static void Guardar(IPreferenceStore preferences, string text, string motivo)
    {
        bool jaGuardado = preferences.HasKey(ChaveIlegivel);
        if (!jaGuardado)
        {
            preferences.SetString(ChaveIlegivel, text);
        }

        Log.Error($"the stored {ChaveSave} could not be read whole: {motivo}; "
            + (jaGuardado ? $"an earlier text is already kept under {ChaveIlegivel}" : $"its text is kept under {ChaveIlegivel}")
            + "; what is missing starts as on a first start");
    }
}

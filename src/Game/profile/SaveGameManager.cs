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
    /// The stored record, or null when there is none or it is not a save record at all. Every member that reads is
    /// taken as stored (a list keeps the entries that read); a member that does not read or is absent starts as on a
    /// first start. When anything had to be replaced, the stored text is kept under <see cref="ChaveIlegivel"/> (unless
    /// an earlier one is kept there already) and one error line names what. Nothing is written to storage here.
    /// </summary>
    public static SaveGame? Carregar(IPreferenceStore preferences)
    {
        // Whatever kind of value stands there, its text is what gets kept if it is not a save record.
        if (preferences.GetText(ChaveSave) is not { } text)
        {
            return null;
        }

        var problemas = new List<string>();
        var save = SaveRecordReader.Read(text, problemas, out string? falha);
        if (save is null)
        {
            Guardar(preferences, text, falha!, "the whole profile starts as on a first start");
        }
        else if (problemas.Count > 0)
        {
            Guardar(preferences, text, string.Join("; ", problemas), "what is missing starts as on a first start");
        }

        return save;
    }

    private static void Guardar(IPreferenceStore preferences, string text, string motivo, string desfecho)
    {
        bool jaGuardado = preferences.HasKey(ChaveIlegivel);
        if (!jaGuardado)
        {
            preferences.SetString(ChaveIlegivel, text);
        }

        Log.Error($"the stored {ChaveSave} could not be read whole: {motivo}; "
            + (jaGuardado ? $"an earlier text is already kept under {ChaveIlegivel}" : $"its text is kept under {ChaveIlegivel}")
            + "; " + desfecho);
    }
}

/*
 * Builds the text parameters for analytics events and passes events on to the engine's analytics
 * service. The SetParam methods store nothing: each joins a prefix field to a name from a static
 * table and returns the string, which can then go to LogFirebaseEvent as its parametro. OnCreate
 * must have run before GetInstance can hand out this component.
 */
using Game.Config;
using Platform.Logging;
using Platform.Runtime;
using Platform.Scenes;

namespace Game.Rewards;

/// <summary>The one place the game sends analytics events: a name and one text parameter "type".</summary>
public sealed class FirebaseController : Component
{
    private static readonly InstanceSlot<FirebaseController> instance = new();

    /// <summary>
    /// A kind without an entry, such as REWARD_BONUS, is still accepted: SetParamAdReward then
    /// returns the prefix alone.
    /// </summary>
    private static readonly Dictionary<TipoAnuncioReward, string> RewardNames = new()
    {
        [TipoAnuncioReward.REWARD_AUMENTAR_VELOCIDADE] = "bonus_velocidade",
        [TipoAnuncioReward.REWARD_AUMENTAR_TEMPO_INICIAL] = "bonus_tempo",
        [TipoAnuncioReward.REWARD_MAGNET] = "bonus_magnet",
        [TipoAnuncioReward.REWARD_BONUS_VITORIA] = "bonus_vitoria",
        [TipoAnuncioReward.REWARD_DIAMANTE] = "diamante",
        [TipoAnuncioReward.REWARD_REVIVER] = "reviver",
    };

    private static readonly Dictionary<SkinsIds, string> SkinNames = new()
    {
        [SkinsIds.SKIN001] = "vermelho",
        [SkinsIds.SKIN002] = "verde",
        [SkinsIds.SKIN003] = "roxo",
        [SkinsIds.SKIN004] = "rosa",
        [SkinsIds.SKIN005] = "preto",
        [SkinsIds.SKIN006] = "marrom",
        [SkinsIds.SKIN007] = "branco",
        [SkinsIds.SKIN008] = "azul",
        [SkinsIds.SKIN009] = "amarelo",
        [SkinsIds.SKIN010] = "laranja",
    };

    private static readonly Dictionary<ChapeusIds, string> HatNames = new()
    {
        [ChapeusIds.HAT001] = "sem_chapeu",
        [ChapeusIds.HAT002] = "abacaxi",
        [ChapeusIds.HAT003] = "alien",
        [ChapeusIds.HAT004] = "banana",
        [ChapeusIds.HAT005] = "coelho",
        [ChapeusIds.HAT006] = "coroa",
        [ChapeusIds.HAT007] = "flor",
        [ChapeusIds.HAT008] = "gato",
        [ChapeusIds.HAT009] = "melancia",
        [ChapeusIds.HAT010] = "oculos",
        [ChapeusIds.HAT011] = "gorro",
    };

    public string eventoFaseConcluida = "fase_concluida";
    public string eventoAssistiuReward = "assistiu_reward";
    public string eventoComprouSkin = "comprou_skin";
    public string eventoComprouChapeu = "comprou_chapeu";
    public string paramFaseVitoria = "venceu";
    public string paramFaseDerrota = "game_over";
    /// <summary>
    /// The trailing underscore is the only separator between prefix and name, here and in the two
    /// prefixes below.
    /// </summary>
    public string paramAdReward = "reward_";
    public string paramSkins = "skin_";
    public string paramChapeu = "chapeu_";

    public static FirebaseController? GetInstance() => instance.Value;

    /// <summary>
    /// The debug line is written even when the engine has no analytics service; the event itself is
    /// then dropped silently.
    /// </summary>
    public void LogFirebaseEvent(string chave, string parametro)
    {
        Log.Debug("Log Firebase event: " + chave + " - parametro: " + parametro);
        Engine.Analytics?.LogEvent(chave, "type", parametro);
    }

    /// <summary>
    /// REWARD_MAGNET gives "reward_bonus_magnet"; a kind missing from the table gives "reward_",
    /// with no exception.
    /// </summary>
    public string SetParamAdReward(TipoAnuncioReward reward) =>
        paramAdReward + (RewardNames.TryGetValue(reward, out var name) ? name : "");

    public string SetParamSkin(SkinsIds id) => paramSkins + (SkinNames.TryGetValue(id, out var name) ? name : "");

    /// <summary>
    /// HAT001 stands for no hat, so it gives "chapeu_sem_chapeu".
    /// </summary>
    public string SetParamChapeu(ChapeusIds id) => paramChapeu + (HatNames.TryGetValue(id, out var name) ? name : "");

    /// <summary>
    /// Takes the slot without checking for an earlier holder, unlike AnunciosHelper.
    /// </summary>
    protected override void OnCreate() => instance.Set(this);
}

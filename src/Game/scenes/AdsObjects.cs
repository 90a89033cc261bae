using Game.Art;
using Game.Config;
using Game.Rewards;
using Platform.Scenes;
using Platform.Storage;

namespace Game.Scenes;

/// <summary>The rewarded-ad adaptor's object in the game scene, with its authored unit ids and switches. Each reload
/// brings a copy; the first one lives on and the later ones remove themselves.</summary>
public static class AdsObjects
{
    private static readonly Lazy<AnunciosSettings> Authored = new(() =>
        new PackagedResources(typeof(AdsObjects).Assembly, ContentJson.Options).Load<AnunciosSettings>(AnunciosSettings.ResourceName)
        ?? throw new ResourceFormatException(AnunciosSettings.ResourceName, "$", "the resource is missing"));

    public static AnunciosHelper Build(Scene scene, AnunciosSettings? settings = null)
    {
        var s = settings ?? Authored.Value;
        var ads = scene.CreateObject("AnunciosHelper").AddComponent<AnunciosHelper>();
        string Android(TipoAnuncioReward k) => s.android.GetValueOrDefault(k, "");
        string Ios(TipoAnuncioReward k) => s.ios.GetValueOrDefault(k, "");

        ads._android_aumentarVelocidade_RewardAdUnitId = Android(TipoAnuncioReward.REWARD_AUMENTAR_VELOCIDADE);
        ads._android_aumentarTempoInicial_RewardAdUnitId = Android(TipoAnuncioReward.REWARD_AUMENTAR_TEMPO_INICIAL);
        ads._android_magnet_RewardAdUnitId = Android(TipoAnuncioReward.REWARD_MAGNET);
        ads._android_bonusVitoria_RewardAdUnitId = Android(TipoAnuncioReward.REWARD_BONUS_VITORIA);
        ads._android_diamante_RewardAdUnitId = Android(TipoAnuncioReward.REWARD_DIAMANTE);
        ads._android_reviver_RewardAdUnitId = Android(TipoAnuncioReward.REWARD_REVIVER);
        ads._android_chapeuBanana_RewardAdUnitId = Android(TipoAnuncioReward.REWARD_CHAPEU_BANANA);
        ads._android_chapeuFlor_RewardAdUnitId = Android(TipoAnuncioReward.REWARD_CHAPEU_FLOR);
        ads._android_chapeuGorro_RewardAdUnitId = Android(TipoAnuncioReward.REWARD_CHAPEU_GORRO);
        ads._ios_aumentarVelocidade_RewardAdUnitId = Ios(TipoAnuncioReward.REWARD_AUMENTAR_VELOCIDADE);
        ads._ios_aumentarTempoInicial_RewardAdUnitId = Ios(TipoAnuncioReward.REWARD_AUMENTAR_TEMPO_INICIAL);
        ads._ios_magnet_RewardAdUnitId = Ios(TipoAnuncioReward.REWARD_MAGNET);
        ads._ios_bonusVitoria_RewardAdUnitId = Ios(TipoAnuncioReward.REWARD_BONUS_VITORIA);
        ads._ios_diamante_RewardAdUnitId = Ios(TipoAnuncioReward.REWARD_DIAMANTE);
        ads._ios_reviver_RewardAdUnitId = Ios(TipoAnuncioReward.REWARD_REVIVER);
        ads._ios_chapeuBanana_RewardAdUnitId = Ios(TipoAnuncioReward.REWARD_CHAPEU_BANANA);
        ads._ios_chapeuFlor_RewardAdUnitId = Ios(TipoAnuncioReward.REWARD_CHAPEU_FLOR);
        ads._ios_chapeuGorro_RewardAdUnitId = Ios(TipoAnuncioReward.REWARD_CHAPEU_GORRO);
        ads._bonus_RewardedAdUnitId = s.bonus;
        ads._chapeu_RewardedAdUnitId = s.chapeu;
        ads._teste_rewardAdUnitId = s.teste;
        ads._usarTesteIds = s.usarTesteIds;
        ads._modoTeste = s.modoTeste || scene.Engine.Service<AdsModeSetting>().Mode == AdsMode.Off;
        return ads;
    }
}

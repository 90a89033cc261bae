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
        ads.anuncios = s;
        ads._modoTeste = s.modoTeste || scene.Engine.Service<AdsModeSetting>().Mode == AdsMode.Off;
        return ads;
    }
}

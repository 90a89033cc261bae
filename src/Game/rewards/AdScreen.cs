using Platform.Ads;
using Platform.Runtime;

namespace Game.Rewards;

/// <summary>Whether an ad covers the window: from its show until it closes, also after its reward was earned (while
/// the player has still to close it).</summary>
public static class AdScreen
{
    public static bool IsShowing(Engine engine) =>
        engine.Service<AdsModeSetting>().Mode != AdsMode.Off && engine.Service<AdService>().Screen is not null;
}

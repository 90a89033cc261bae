using Platform.Scenes;

namespace Platform.Ads;

/// <summary>Builds the short spot a break plays, inside the break's spot area. It runs while game time stands still,
/// so whatever moves in it must move on unscaled time.</summary>
public interface ISponsorSpot
{
    void Build(GameObject area);
}

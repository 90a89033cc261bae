namespace Game.Config;

/// <summary>
/// The rewarded-ad adaptor's scene values, authored as the resource "AnunciosHelper": the ad unit of each reward kind
/// on each platform, the ids of the bonus and hat kinds, the test id, and the test switches.
/// </summary>
public sealed class AnunciosSettings
{
    public const string ResourceName = "AnunciosHelper";

    /// <summary>The unit ids this build runs on, for kinds 1 to 9.</summary>
    public Dictionary<TipoAnuncioReward, string> android = new();

    /// <summary>The other platform's ids, for kinds 1 to 9; this build does not read them.</summary>
    public Dictionary<TipoAnuncioReward, string> ios = new();

    public string bonus = "";
    public string chapeu = "";
    public string teste = "";

    /// <summary>Kinds 1 to 9 all use <see cref="teste"/>.</summary>
    public bool usarTesteIds;

    /// <summary>The adaptor stays inert: no ads at all.</summary>
    public bool modoTeste;
}

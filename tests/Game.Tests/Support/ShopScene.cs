/*
 * Starts a match on a profile written as save text, then opens the skins panel, so a test begins
 * with the shop ready. The properties look up the shop, profile and store anew at each read, so
 * they show the state after whatever the test last did. Open and Close both run a frame after
 * toggling the panel.
 */
using Game.Config;
using Game.Profile;
using Game.Shop;

namespace Game.Tests.Support;

/// <summary>The match fixture with a stored profile, the shop opened once so its tiles exist.</summary>
public sealed class ShopScene : IDisposable
{
    public ShopScene(int moedas = 0, int diamantes = 0, string skins = "1", string chapeus = "1", int skinAtual = 1, int chapeuAtual = 1,
        Action<ConfiguracoesGerais>? configure = null, Action<LojaController>? arrange = null)
    {
        // The two lists go into the JSON arrays as given: "1,3" becomes [1,3] and an empty string
        // an empty list.
        string save = "{\"fasesCollection\":{\"fases\":[{\"id\":1,\"qtdVitorias\":0,\"qtdDerrotas\":0}]},"
            + $"\"moedas\":{moedas},\"diamantes\":{diamantes},\"skins\":[{skins}],\"chapeus\":[{chapeus}],\"nome\":\"Ana\","
            + $"\"skinAtual\":{skinAtual},\"chapeuAtual\":{chapeuAtual},\"volume\":1}}";
        S = new MatchScene(configure, savedProfile: save);
        // Runs before the first opening, so changes to the shop are in place when its tiles are
        // made.
        arrange?.Invoke(S.T.Find<LojaController>());
        S.T.StepSeconds(1.5); // the scene's fade-in takes the pointer until it is gone
        Open();
    }

    public MatchScene S { get; }

    public LojaController Shop => S.T.Find<LojaController>();

    public PlayerStatus Profile => S.Player.playerStatus;

    public int Saves => S.T.Preferences.SaveCount;

    public string Stored => S.T.Preferences.GetString(SaveGameManager.ChaveSave);

    public IEnumerable<string> Purchases => S.Analytics.Events.Where(e => e.Name.StartsWith("comprou_", StringComparison.Ordinal)).Select(e => e.Name + ":" + e.ParameterValue);

    public bool BuyButtonShown => Shop._buttonCompra!.ActiveSelf;

    public void Open()
    {
        S.Ui.TogglePanelSkins(true);
        S.T.Step();
    }

    public void Close()
    {
        S.Ui.TogglePanelSkins(false);
        S.T.Step();
    }

    /// <summary>
    /// Single throws unless exactly one tile has the id.
    /// </summary>
    public Skins SkinTile(SkinsIds id) => Shop.listaSkins.Single(t => t.settings!.id == id);

    public Chapeus HatTile(ChapeusIds id) => Shop.listaChapeus.Single(t => t.settings!.id == id);

    public void Dispose() => S.Dispose();
}

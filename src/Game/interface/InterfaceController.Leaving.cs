using Game.Settings;
using Platform.Scenes;

namespace Game.Interface;

/// <summary>Ways out: quitting the game from the menu, and leaving a match for the menu, which asks first and counts
/// the match as lost, as running out of time does.</summary>
public sealed partial class InterfaceController
{
    internal GameObject? _panelConfirmarSaida;
    internal KeyBindingCapture? _keyCapture;

    /// <summary>The menu's quit button: the window's place is kept and the game ends after this frame.</summary>
    public void Sair()
    {
        Engine.Service<GameSettings>().SaveWindow();
        Engine.Quit();
    }

    /// <summary>Back to the menu from the settings: straight back once the match is over; while it is under way, the
    /// confirmation comes first.</summary>
    public void PedirVoltarMenu()
    {
        var gm = _gameManager;
        if (gm is null || !gm.GetPartidaIniciada() || gm.GetFimDeJogo())
        {
            gm?.VoltarMenu();
            return;
        }

        _panelConfirmarSaida?.SetActive(true);
    }

    /// <summary>Leaving is confirmed: the match ends as a loss, which the profile keeps, and the menu comes back.</summary>
    public void ConfirmarSaida()
    {
        _panelConfirmarSaida?.SetActive(false);
        var gm = _gameManager;
        if (gm is null)
        {
            return;
        }

        gm.EndGame(false);
        gm.VoltarMenu();
    }

    public void CancelarSaida() => _panelConfirmarSaida?.SetActive(false);
}

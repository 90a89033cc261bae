using Game.Interface;
using Platform.Runtime;
using Platform.Scenes;
using Platform.Ui;

namespace Game;

/// <summary>
/// Plays the game with no one at the keys, for runs that measure it: in the main menu buys what it can afford in the
/// shop and presses play, and, when a result panel is up, the way back to the menu (which saves the profile). Stops the run after <see cref="Matches"/> matches
/// when that is set. The character is left standing, so a match ends when its clock runs out.
/// </summary>
public sealed class Autoplay : IEngineService
{
    private readonly AutoplayShopper _shopper = new();

    public Autoplay(int? matches) => Matches = matches;

    public int? Matches { get; }

    /// <summary>Matches left through their result panel.</summary>
    public int Finished { get; private set; }

    /// <summary>Items bought in the shop.</summary>
    public int Bought => _shopper.Bought;

    void IEngineService.AfterFrame(Engine engine)
    {
        var ui = InterfaceController.GetInstance();
        if (ui is null || ui._gameManager is not { } match)
        {
            return;
        }

        if (!match.GetPartidaIniciada())
        {
            if (!_shopper.Step(ui))
            {
                Press(ui._panelMenuPrincipal, MainMenuPanel.PlayButton);
            }

            return;
        }

        foreach (var panel in (ReadOnlySpan<GameObject?>)[ui._panelTimeUp, ui._panelLose, ui._panelWin])
        {
            if (panel is { ActiveSelf: true } && Press(panel.Transform.Find(PanelKit.CardName)?.GameObject, PanelKit.MenuButton))
            {
                Finished++;
                if (Finished >= Matches)
                {
                    engine.Quit();
                }

                return;
            }
        }
    }

    private static bool Press(GameObject? parent, string name)
    {
        var button = parent?.Transform.Find(name)?.GameObject.GetComponent<UiButton>();
        if (button is not { IsActiveAndEnabled: true, Interactable: true })
        {
            return false;
        }

        button.Click();
        return true;
    }
}

using Game.Interface;
using Game.Match;
using Game.Rewards;
using Platform.Ads;
using Platform.Runtime;
using Platform.Scenes;
using Platform.Ui;

namespace Game;

/// <summary>
/// Plays the game with no one at the keys, for runs that measure it, and goes through the whole reward protocol:
/// in the main menu buys what it can afford in the shop and presses play; in the countdown takes a boost for an ad (speed, time and magnet in turn, match by match);
/// on the first time-up revives for an ad; on a win takes the multiplied payout for an ad. A sponsor break is watched to
/// its end and then closed. Where no ad can be had, it takes the plain way: the plain payout, or back to the menu.
/// Stops the run after <see cref="Matches"/> matches when that is set. The character is left standing, so a match ends
/// when its clock runs out.
/// </summary>
public sealed class Autoplay : IEngineService
{
    /// <summary>Unscaled seconds the bot waits for an ad that is still loading before it takes the plain way.</summary>
    public const double LoadPatience = 3.0;

    /// <summary>Unscaled seconds a result panel is looked at before the bot answers it, as a player reads it (and the
    /// bonus arrow sweeps meanwhile).</summary>
    public const double ReadingTime = 1.5;


    private GameManager? _ended;
    private GameManager? _triedMatch;
    private string? _triedOffer;
    private double _waitingSince = -1;
    private GameObject? _reading;
    private double _readingSince;
    private readonly AutoplayShopper _shopper = new();

    public Autoplay(int? matches) => Matches = matches;

    public int? Matches { get; }

    /// <summary>Matches whose result was left for the next scene.</summary>
    public int Finished { get; private set; }

    /// <summary>Items bought in the shop.</summary>
    public int Bought => _shopper.Bought;

    void IEngineService.AfterFrame(Engine engine)
    {
        if (CloseFinishedBreak(engine) || AnunciosHelper.AssistindoAnuncio())
        {
            return;
        }

        var ui = InterfaceController.GetInstance();
        if (ui is null || ui._gameManager is not { } match)
        {
            return;
        }

        if (_ended is not null && _ended != match)
        {
            _ended = null;
            Finished++;
        }

        if (Finished >= Matches)
        {
            engine.Quit();
            return;
        }

        if (!match.GetPartidaIniciada())
        {
            if (!_shopper.Step(ui))
            {
                Press(ui._panelMenuPrincipal, MainMenuPanel.PlayButton);
            }
        }
        else if (!match.Iniciado())
        {
            var card = ui._panelUpgrades?.Transform.Find(PanelKit.CardName)?.GameObject;
            string boost = ButtonNames.Boosts[(Math.Max(engine.Service<MatchTally>().Started, 1) - 1) % ButtonNames.Boosts.Length];
            TryAd(engine, match, card, boost);
        }
        else if (match.GetFimDeJogo())
        {
            LeaveResult(engine, ui, match);
        }
    }

    private void LeaveResult(Engine engine, InterfaceController ui, GameManager match)
    {
        // Every way out of a result (a payout, the menu) reloads the scene; the next match controller counts it.
        _ended = match;
        if (!HasRead(engine, ui))
        {
            return;
        }

        if (ui._panelWin is { ActiveSelf: true } win)
        {
            var card = Card(win);
            if (!TryAd(engine, match, card, ButtonNames.Multiply))
            {
                Press(card, ButtonNames.Collect);
            }
        }
        else if (ui._panelTimeUp is { ActiveSelf: true } timeUp)
        {
            var card = Card(timeUp);
            if (!TryAd(engine, match, card, ButtonNames.Revive))
            {
                Press(card, ButtonNames.Menu);
            }
        }
        else if (ui._panelLose is { ActiveSelf: true } lose)
        {
            Press(Card(lose), ButtonNames.Menu);
        }
    }

    /// <summary>True once the open result panel has been up for <see cref="ReadingTime"/>.</summary>
    private bool HasRead(Engine engine, InterfaceController ui)
    {
        GameObject? open = null;
        foreach (var panel in (ReadOnlySpan<GameObject?>)[ui._panelWin, ui._panelTimeUp, ui._panelLose])
        {
            if (panel is { ActiveSelf: true })
            {
                open = panel;
            }
        }

        if (open != _reading)
        {
            _reading = open;
            _readingSince = engine.Clock.UnscaledTime;
        }

        return open is not null && engine.Clock.UnscaledTime - _readingSince >= ReadingTime;
    }

    /// <summary>Presses the ad button once per offer; true while that is in hand (pressed, or its ad still loading
    /// within <see cref="LoadPatience"/>), false once the plain way is to be taken.</summary>
    private bool TryAd(Engine engine, GameManager match, GameObject? card, string name)
    {
        var offer = card?.Transform.Find(name)?.GameObject.GetComponent<AdOfferButton>();
        if (offer is null)
        {
            return false;
        }

        // Two fields, not a tuple in an object: a boxed tuple each frame of the countdown would allocate.
        if (_triedMatch == match && _triedOffer == name)
        {
            return false;
        }

        if (offer.Availability == AdAvailability.Loading)
        {
            double now = engine.Clock.UnscaledTime;
            _waitingSince = _waitingSince < 0 ? now : _waitingSince;
            return now - _waitingSince < LoadPatience;
        }

        _waitingSince = -1;
        _triedMatch = match;
        _triedOffer = name;
        return Press(card, name);
    }

    /// <summary>Closes a sponsor break once its reward is earned; true while one is on screen.</summary>
    private static bool CloseFinishedBreak(Engine engine)
    {
        if (!AdScreen.IsShowing(engine) || engine.Service<AdService>().Provider is not SponsorBreakProvider { Current: { } shown })
        {
            return false;
        }

        if (shown.Earned)
        {
            shown.CloseButton.Click();
        }

        return true;
    }

    private static GameObject? Card(GameObject panel) => panel.Transform.Find(PanelKit.CardName)?.GameObject;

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

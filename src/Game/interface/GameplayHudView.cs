/*
 * Turns match events into HUD text, sprites and visibility without polling each frame.
 * GameplayHud.Build fills in the labels and icons, then calls Follow, which subscribes one handler
 * per event; each handler updates its own widget when its event fires. The colour of the death
 * marks comes from the settings instead, and is followed only while this component is enabled. A
 * slot number from the team's events is an index into the teammates' icon list.
 */
using System.Globalization;
using Game.Ai;
using Game.Art;
using Game.Match;
using Game.Settings;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>Shows the match on the HUD as it publishes it: the two clocks, the delivered count, the player's icon and
/// the teammates' icons with their death marks.</summary>
public sealed class GameplayHudView : Component
{
    internal UiLabel? _tmpTimerPartida;
    internal UiLabel? _tmpTimerPrePartida;
    internal UiLabel? _tmpModules;
    internal UiImage? _iconePlayer;

    /// <summary>One icon per teammate slot; the first child of each is its death mark.</summary>
    internal List<UiImage> _iconesPersonagens = new();

    private GameManager? _match;
    private GameSettings? _settings;

    /// <summary>Listens to <paramref name="match"/> from now on; a scene calls it once, as it builds the HUD.</summary>
    public void Follow(GameManager match)
    {
        // Set before the subscriptions, because the handlers read the modules target and the icon
        // sprites through it.
        _match = match;
        match.Clock.Changed += ShowClock;
        match.Clock.Started += HideCountdown;
        match.Delivered.Changed += ShowDelivered;
        match.Started += ShowPlayerIcon;
        match.Team.Joined += ShowTeammate;
        match.Team.Fell += MarkFallen;
    }

    /// <summary>
    /// Paints at once as well as subscribing, since a palette change made while the HUD was
    /// disabled did not reach it.
    /// </summary>
    protected override void OnEnabled()
    {
        _settings = Engine.Service<GameSettings>();
        _settings.Changed += PaintMarks;
        PaintMarks();
    }

    protected override void OnDisabled()
    {
        if (_settings is not null)
        {
            _settings.Changed -= PaintMarks;
        }
    }

    /// <summary>The fallen marks' crosses in the player's palette.</summary>
    private void PaintMarks()
    {
        var colour = SignalColours.For(Engine.Service<GameSettings>().Values.ColourVision).FallenMark;
        foreach (var icon in _iconesPersonagens)
        {
            // The mark stays inactive until its teammate falls, so the search must include
            // inactive objects or the cross would keep its build colour.
            if (icon.Transform.ChildCount > 0 && icon.Transform.GetChild(0).GameObject.GetComponentInChildren<UiLabel>(includeInactive: true) is { } cross)
            {
                cross.Color = colour;
            }
        }
    }

    private void ShowClock(MatchClock clock)
    {
        if (_tmpTimerPartida is not null)
        {
            _tmpTimerPartida.Text = clock.RanOut ? ClockTexts.MatchOver : ClockTexts.Match(clock.MatchLeft);
        }

        // The countdown is written only while the clock is not running; the match time above is
        // refreshed on every change.
        if (!clock.Running && _tmpTimerPrePartida is not null)
        {
            _tmpTimerPrePartida.Text = ClockTexts.Countdown(clock.CountdownLeft);
        }
    }

    private void HideCountdown() => _tmpTimerPrePartida?.GameObject.SetActive(false);

    private void ShowDelivered(DeliveryTally tally)
    {
        if (_tmpModules is not null)
        {
            // Three delivered of a target of ten reads "3/10".
            _tmpModules.Text = string.Create(CultureInfo.InvariantCulture, $"{tally.Count}/{_match?.ModulesToWin() ?? 0}");
        }
    }

    private void ShowPlayerIcon()
    {
        var configs = _match?.GetConfigs();
        var profile = _match?.GetPlayer()?.playerStatus;
        if (configs is not null && profile is not null && _iconePlayer is not null)
        {
            int skin = (int)profile.GetSkin();
            // The skin number indexes the sprite list: with five sprites, 0 to 4 pass, while -1 or
            // 5 leaves the icon as it was.
            if (skin >= 0 && skin < configs.iconesPersonagem.Count)
            {
                _iconePlayer.Sprite = configs.iconesPersonagem[skin];
            }
        }
    }

    private void ShowTeammate(int slot, IAAjudantes ajudante)
    {
        var icons = _match?.GetConfigs()?.iconesPersonagem;
        int skin = (int)ajudante.idSkin;
        if (icons is not null && slot < _iconesPersonagens.Count && skin >= 0 && skin < icons.Count)
        {
            _iconesPersonagens[slot].Sprite = icons[skin];
        }
    }

    private void MarkFallen(int slot)
    {
        // A slot past the last icon, or an icon built without a mark, is ignored.
        if (slot < _iconesPersonagens.Count && _iconesPersonagens[slot].Transform.ChildCount > 0)
        {
            _iconesPersonagens[slot].Transform.GetChild(0).GameObject.SetActive(true);
        }
    }
}

/*
 * Turns match events into short on-screen notices. Build creates the labels and subscribes to the
 * match; the delivery handler only stores the newest count, while a teammate's fall sets the text
 * and restarts its timer. OnAfterFrame then compares the stored count with the last one shown,
 * advances both ages and shows, moves, fades or hides the labels. An age below its duration means
 * its notice is due on screen, so restarting one is just setting its age to zero.
 */
using System.Globalization;
using System.Numerics;
using Game.Art;
using Game.Match;
using Game.Settings;
using Game.Texts;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>
/// What just happened in the match, said for a moment: a delivery shows "+N" beside the modules counter and over the
/// delivery zone, and a teammate caught by the enemy shows who it was under the clock.
/// </summary>
public sealed class MatchFeedback : Component
{
    public const float PopSeconds = 1.4f;
    public const float CaughtSeconds = 2.6f;

    /// <summary>How far a "+N" rises while it fades, in interface units.</summary>
    public const float PopRise = 70f;

    internal GameManager? match;
    internal Transform? zone;
    internal UiLabel? counterPop;
    internal UiLabel? zonePop;
    internal UiLabel? caught;

    /// <summary>
    /// Latest tally from the match, and below it the tally already announced; their difference is
    /// the next "+N".
    /// </summary>
    private int _delivered;
    private int _shown;
    /// <summary>
    /// One flag per teammate slot, set once that teammate's fall has been announced.
    /// </summary>
    private bool[] _named = [];
    /// <summary>
    /// float.MaxValue means nothing has been announced yet; Animate leaves that value alone.
    /// </summary>
    private float _popAge = float.MaxValue;
    private float _caughtAge = float.MaxValue;
    private Vector2 _counterHome;

    /// <summary>The last "+N" shown and the last teammate named, for tests.</summary>
    public string? LastPop { get; private set; }

    public string? LastCaught { get; private set; }


    public static MatchFeedback Build(GameObject hud, GameManager match, Transform? zone)
    {
        var feedback = hud.AddComponent<MatchFeedback>();
        feedback.match = match;
        feedback.zone = zone;
        match.Delivered.Changed += tally => feedback._delivered = tally.Count;
        match.Team.Fell += feedback.NameFallen;
        feedback.counterPop = Pop(hud, "CounterPop", TopLeft, new Vector2(60, 250), TextAlign.Left);
        // Kept because Place overwrites the label's position while it shows; each rise is measured
        // from this fixed point, so offsets don't add up.
        feedback._counterHome = feedback.counterPop.GetComponent<RectLayout>()!.AnchoredPosition;
        feedback.zonePop = Pop(hud, "ZonePop", TopLeft, Vector2.Zero, TextAlign.Center);

        var caught = UiBuilder.Panel(hud, "Caught", Palette.Ink.WithAlpha(0.8f), 0.5f);
        caught.RaycastTarget = false;
        caught.Layout().At(Top, new Vector2(0, 180), new Vector2(900, 84));
        caught.GameObject.AddComponent<UiNarrowPlacement>().At(Top, new Vector2(0, GameplayHud.NarrowCountdownTop), new Vector2(900, 84));
        feedback.caught = Text(caught.GameObject, "Who", "", 46, Color.White, Centre, Vector2.Zero, new Vector2(860, 76));
        feedback.caught.Bold = true;
        caught.GameObject.SetActive(false);
        return feedback;
    }

    private static UiLabel Pop(GameObject hud, string name, Vector2 anchor, Vector2 position, TextAlign align)
    {
        var pop = Text(hud, name, "", 72, Palette.Accent, anchor, position, new Vector2(220, 96), align);
        pop.Bold = true;
        // A left-aligned pop grows rightwards from its anchor point, while the zone's pop stays
        // centred on the projected point.
        pop.GetComponent<RectLayout>()!.Pivot = align == TextAlign.Left ? new Vector2(0f, 0.5f) : Centre;
        pop.GameObject.SetActive(false);
        return pop;
    }

    protected override void OnAfterFrame()
    {
        // Deliveries of one frame (a whole stack handed in) show as one "+N".
        if (_delivered > _shown)
        {
            // Going from 3 to 5 delivered gives "+2"; a further delivery during the fade replaces
            // the text and restarts it.
            LastPop = "+" + (_delivered - _shown).ToString(CultureInfo.InvariantCulture);
            _popAge = 0f;
            counterPop!.Text = LastPop;
            zonePop!.Text = LastPop;
        }

        // Also follows a falling count, so the next rise is measured from the lower value.
        _shown = _delivered;
        float dt = Time.UnscaledDeltaTime;
        Animate(ref _popAge, dt);
        Animate(ref _caughtAge, dt);
        ShowPops();
        // The comparison with CaughtSeconds binds before !=, so SetActive runs only when the
        // card's state differs from what the age calls for.
        if (caught?.Transform.Parent?.GameObject is { } card && card.ActiveSelf != _caughtAge < CaughtSeconds)
        {
            card.SetActive(_caughtAge < CaughtSeconds);
        }
    }

    private void NameFallen(int slot)
    {
        if (match is null || slot < 0 || slot >= match.Team.Ajudantes.Count || caught is null)
        {
            return;
        }

        // A teammate falls once; a second word about it would be news of nothing.
        if (_named.Length != match.Team.Ajudantes.Count)
        {
            // A changed team size discards the earlier flags, since slots index this array
            // directly.
            _named = new bool[match.Team.Ajudantes.Count];
        }

        if (_named[slot])
        {
            return;
        }

        _named[slot] = true;
        LastCaught = string.Format(CultureInfo.InvariantCulture, Textos.Texto(ChaveTextos.TEAMMATE_CAUGHT), match.Team.Ajudantes[slot].GetNome());
        caught.Text = LastCaught;
        // Only restarts the timer; the card itself is activated in OnAfterFrame. A second fall
        // within the time replaces the first name.
        _caughtAge = 0f;
    }

    private static void Animate(ref float age, float dt)
    {
        if (age != float.MaxValue)
        {
            age += dt;
        }
    }

    private void ShowPops()
    {
        bool showing = _popAge < PopSeconds;
        float t = showing ? _popAge / PopSeconds : 1f;
        // With reduced motion a "+N" fades where it appears instead of rising.
        float rise = Engine.Service<GameSettings>().Values.ReduceMotion ? 0f : PopRise * t;
        // Opaque for the first half, then fading linearly: at 1.05 s of 1.4, t is 0.75 and alpha
        // 0.5.
        float alpha = Math.Clamp(2f * (1f - t), 0f, 1f);
        if (counterPop is { } counter)
        {
            Place(counter, showing, _counterHome - new Vector2(0, rise), alpha);
        }

        if (zonePop is { } atZone)
        {
            // With the zone out of view only this pop hides; the counter's still shows.
            var point = showing ? ZonePoint() : null;
            Place(atZone, point.HasValue, (point ?? Vector2.Zero) - new Vector2(0, rise), alpha);
        }
    }

    /// <summary>The zone's place on the interface, or none while it is off the screen.</summary>
    private Vector2? ZonePoint()
    {
        if (zone is null || Camera.GetMain(Engine) is not { } camera)
        {
            return null;
        }

        var size = RenderWorld.Of(Engine).ScreenSize;
        var screen = camera.WorldToScreenPoint(zone.Position + new Vector3(0f, 2.5f, 0f), size);
        // A Z of zero or less means the point is not in front of the camera.
        if (screen.Z <= 0f || screen.X < 0f || screen.Y < 0f || screen.X > size.X || screen.Y > size.Y)
        {
            return null;
        }

        float scale = UiCanvas.ScaleFor(size.X, size.Y, Engine.Settings.InterfaceScale);
        // Flips Y, as the interface measures down from the top left, then converts pixels to
        // interface units: height 1080, Y 300 and scale 1.5 give 520.
        return new Vector2(screen.X, size.Y - screen.Y) / scale;
    }

    private static void Place(UiLabel label, bool shown, Vector2 at, float alpha)
    {
        if (label.GameObject.ActiveSelf != shown)
        {
            label.GameObject.SetActive(shown);
        }

        if (shown)
        {
            label.GetComponent<RectLayout>()!.AnchoredPosition = at;
            label.Color = label.Color.WithAlpha(alpha);
        }
    }
}

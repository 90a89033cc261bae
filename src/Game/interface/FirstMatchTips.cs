using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Match;
using Game.Player;
using Game.Settings;
using Game.Texts;
using Game.Touch;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>
/// The tips of a player's first match, at the foot of the screen: one lesson at a time as it becomes the one that
/// matters (<see cref="FirstMatchSteps"/>), with the keys as the player has bound them. Once that match is over, or
/// the tips are skipped, a preference remembers it; the settings can clear it to see them again.
/// </summary>
public sealed class FirstMatchTips : Component
{
    public const string PreferenceKey = "FirstMatchTipsShown";

    public static readonly Vector2 CardSize = new(1500, 150);

    private const float TextWidth = 1440f;

    internal GameManager? match;
    internal AnimationAndMovementController? movement;
    internal GameObject? enemy;
    internal GameObject? card;
    internal UiLabel? title;
    internal UiLabel? detail;
    private TouchControls? _touch;
    private readonly UiRect[] _controls = new UiRect[4];

    private readonly FirstMatchSteps _steps = new();
    private bool _active;
    private float _walked;
    private int _carried;
    private int _delivered;
    private Vector3 _last;
    private TutorialStep _shown;
    private Idiomas _language;

    internal FirstMatchSteps Steps => _steps;

    public static FirstMatchTips Build(GameObject hud, GameManager match, AnimationAndMovementController? movement, GameObject? enemy, AudioController audio)
    {
        var card = UiBuilder.Panel(hud, "FirstMatchTips", PillColor, 0.3f);
        card.RaycastTarget = false;
        card.Layout().At(Bottom, new Vector2(0, -TipsCardPlace.Lift), CardSize);
        var tips = hud.AddComponent<FirstMatchTips>();
        tips.title = Text(card.GameObject, "Title", "", 42, Palette.Accent, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(TextWidth, 60));
        tips.title.Bold = true;
        tips.detail = Text(card.GameObject, "Detail", "", 30, Color.White, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(TextWidth, 50));
        // On the card's top edge at the right, clear of the text.
        Button(card.GameObject, "Skip", ChaveTextos.TIP_SKIP, Quiet, TopRight, new Vector2(-130, -30), new Vector2(220, 60), audio, tips.Skip, 28);
        card.GameObject.SetActive(false);
        tips.match = match;
        tips.movement = movement;
        tips.enemy = enemy;
        tips.card = card.GameObject;
        return tips;
    }

    /// <summary>The tips come back in the next match.</summary>
    public static void ShowAgain(Platform.Runtime.Engine engine)
    {
        engine.Preferences.DeleteKey(PreferenceKey);
        engine.Preferences.Save();
    }

    /// <summary>Puts every tip away for good.</summary>
    public void Skip()
    {
        _steps.Skip();
        Finish();
    }

    protected override void OnStart()
    {
        _active = !Engine.Preferences.HasKey(PreferenceKey);
        _touch = GameObject.Scene.FindComponent<TouchControls>(includeInactive: true);
        if (movement is not null)
        {
            _last = movement.Transform.Position;
        }
    }

    protected override void OnFrame()
    {
        if (!_active || match is null || card is null)
        {
            return;
        }

        if (match.GetFimDeJogo())
        {
            Finish();
            return;
        }

        var step = match.GetPartidaIniciada() ? _steps.Update(Look()) : TutorialStep.None;
        if (_steps.Finished)
        {
            Finish();
            return;
        }

        Show(step);
        if (card.ActiveSelf)
        {
            Place();
        }
    }

    /// <summary>Keeps the card on screen and off the on-screen controls as the window and the interface size change.</summary>
    private void Place()
    {
        var ui = Engine.Service<UiSystem>();
        int n = 0;
        if (_touch is { Showing: true })
        {
            var controls = _touch.Controls;
            for (int i = 0; i < controls.Count; i++)
            {
                if (n < _controls.Length && ui.RectOf(controls[i]) is { } r)
                {
                    _controls[n++] = r;
                }
            }
        }

        var (position, size) = TipsCardPlace.For(ui.CanvasRect, CardSize, _controls.AsSpan(0, n));
        var layout = card!.GetComponent<RectLayout>()!;
        if (layout.AnchoredPosition == position && layout.SizeDelta == size)
        {
            return;
        }

        layout.AnchoredPosition = position;
        layout.SizeDelta = size;
        float textWidth = size.X - (CardSize.X - TextWidth);
        foreach (var label in (ReadOnlySpan<UiLabel?>)[title, detail])
        {
            var box = label!.Layout();
            box.SizeDelta = box.SizeDelta with { X = textWidth };
        }
    }

    private TutorialView Look()
    {
        var player = match!.GetPlayer();
        var self = movement?.Transform.Position ?? Vector3.Zero;
        var step = self - _last;
        step.Y = 0f;

        // A jump (back to the start after a fall) is no walk.
        if (step.Length() < 2f)
        {
            _walked += step.Length();
        }

        _last = self;

        // The stack gone from the player's back: handed in at the zone (a fall keeps it, a catch ends the match).
        int carrying = player?.HoldModules.Count ?? 0;
        if (carrying == 0 && _carried > 0)
        {
            _delivered++;
        }

        _carried = carrying;
        bool enemyAwake = enemy is { ActiveInHierarchy: true };
        return new TutorialView(
            match.Iniciado(),
            _walked,
            carrying,
            _delivered,
            enemyAwake,
            enemyAwake ? Vector3.Distance(enemy!.Transform.Position, self) : float.PositiveInfinity,
            player?.CheckIfPlayerIsDisguised() ?? false,
            movement?.Run.Running ?? false);
    }

    private void Show(TutorialStep step)
    {
        bool visible = step != TutorialStep.None;
        if (card!.ActiveSelf != visible)
        {
            card.SetActive(visible);
        }

        var language = Textos.GetIdiomaSelecionado();
        if (!visible || (step == _shown && language == _language))
        {
            return;
        }

        _shown = step;
        _language = language;
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Textos.Texto(Key(step)), KeysFor(step));
        int cut = text.IndexOf('\n', StringComparison.Ordinal);
        title!.Text = cut < 0 ? text : text[..cut];
        detail!.Text = cut < 0 ? "" : text[(cut + 1)..];
    }

    private string KeysFor(TutorialStep step)
    {
        var keys = Engine.Service<GameSettings>().Values;
        string Label(BindableAction a) => BindableActions.Label(keys.KeyFor(a));
        return step switch
        {
            TutorialStep.Walk => $"{Label(BindableAction.Forward)} {Label(BindableAction.Left)} {Label(BindableAction.Backward)} {Label(BindableAction.Right)}",
            TutorialStep.Cone => Label(BindableAction.Camouflage),
            TutorialStep.Run => Label(BindableAction.Run),
            _ => "",
        };
    }

    private static ChaveTextos Key(TutorialStep step) => step switch
    {
        TutorialStep.Walk => ChaveTextos.TIP_WALK,
        TutorialStep.PickUp => ChaveTextos.TIP_PICK_UP,
        TutorialStep.Deliver => ChaveTextos.TIP_DELIVER,
        TutorialStep.Cone => ChaveTextos.TIP_CONE,
        _ => ChaveTextos.TIP_RUN,
    };

    private void Finish()
    {
        _active = false;
        card?.SetActive(false);

        // Written with the store's next save, as the match's result is.
        Engine.Preferences.SetInt(PreferenceKey, 1);
    }
}

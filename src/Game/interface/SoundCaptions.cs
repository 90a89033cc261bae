using System.Globalization;
using System.Numerics;
using Game.Audio;
using Game.Match;
using Game.Settings;
using Game.Texts;
using Game.Touch;
using Platform.Audio;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>
/// With sound captions on, the sounds that tell of danger are written at the screen's right for a few seconds:
/// the enemy's growl with an arrow the way it came from (as the camera looks), a teammate caught, the countdown's
/// beeps and the door. The newest line is at the bottom; a sound heard again refreshes its line instead of adding one.
/// </summary>
public sealed class SoundCaptions : Component
{
    public const float Seconds = 3f;
    public const int MaxLines = 3;

    /// <summary>How far below the screen's middle the captions prefer to stand.</summary>
    private const float PreferredDrop = 40f;

    /// <summary>Arrows for the eight ways round the camera, clockwise from straight ahead.</summary>
    public static readonly IReadOnlyList<string> Arrows = ["↑", "↗", "→", "↘", "↓", "↙", "←", "↖"];

    public static readonly Vector2 HolderSize = new(600, MaxLines * 76);

    internal readonly List<(UiImage Pill, UiLabel Label)> lines = new();
    private readonly List<UiRect> _taken = new();
    private TouchControls? _touch;
    private readonly List<(string Text, float Age)> _shown = new();
    private AudioController? _audio;
    private GameManager? _match;
    private GameSettings? _settings;

    /// <summary>What is captioned now, oldest first.</summary>
    public IEnumerable<string> Shown => _shown.Select(s => s.Text);

    /// <summary>The captions over <paramref name="hud"/>, clear of its other elements and of the on-screen controls.</summary>
    public static SoundCaptions Build(GameObject hud, GameManager match, AudioController audio)
    {
        var holder = UiBuilder.Element(hud, "SoundCaptions");
        // At the right, halfway down: the foot of the screen holds the boosts, the hint and the tips.
        holder.At(new Vector2(1f, 0.5f), new Vector2(-CaptionsPlace.Margin, PreferredDrop), HolderSize, new Vector2(1f, 0.5f));
        var captions = holder.GameObject.AddComponent<SoundCaptions>();
        for (int i = 0; i < MaxLines; i++)
        {
            var pill = UiBuilder.Panel(holder.GameObject, "Line" + i, PillColor, 0.5f);
            pill.RaycastTarget = false;
            pill.Layout().At(Bottom, new Vector2(0, -i * 76), new Vector2(600, 68), new Vector2(0.5f, 1f));
            var label = Text(pill.GameObject, "Text", "", 50, Color.White, Centre, Vector2.Zero, Vector2.Zero);
            label.Layout().Fill();
            label.Bold = true;
            pill.GameObject.SetActive(false);
            captions.lines.Add((pill, label));
        }

        captions.Listen(match, audio);
        holder.GameObject.SetActive(false);
        return captions;
    }

    /// <summary>The arrow for a sound at <paramref name="source"/> heard through a camera at <paramref name="camera"/>
    /// looking along <paramref name="forward"/> with <paramref name="right"/> to its right, on the ground's plane.</summary>
    public static string Arrow(Vector3 camera, Vector3 forward, Vector3 right, Vector3 source)
    {
        var d = source - camera;
        float ahead = d.X * forward.X + d.Z * forward.Z;
        float side = d.X * right.X + d.Z * right.Z;
        float turns = MathF.Atan2(side, ahead) / MathF.Tau;
        int index = (int)MathF.Round((turns - MathF.Floor(turns)) * Arrows.Count) % Arrows.Count;
        return Arrows[index];
    }

    /// <summary>Writes <paramref name="text"/>, or gives its line a fresh start when it is already there.</summary>
    public void Say(string text)
    {
        int at = _shown.FindIndex(s => s.Text == text);
        if (at >= 0)
        {
            _shown.RemoveAt(at);
        }
        else if (_shown.Count == MaxLines)
        {
            _shown.RemoveAt(0);
        }

        _shown.Add((text, 0f));
        Show();
    }

    protected override void OnStart() => _touch = GameObject.Scene.FindComponent<TouchControls>(includeInactive: true);

    protected override void OnFrame()
    {
        if (_shown.Count == 0)
        {
            return;
        }

        Place();

        int before = _shown.Count;
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            float age = _shown[i].Age + Time.DeltaTime;
            if (age >= Seconds)
            {
                _shown.RemoveAt(i);
            }
            else
            {
                _shown[i] = (_shown[i].Text, age);
            }
        }

        if (_shown.Count != before)
        {
            Show();
        }
    }

    /// <summary>Keeps the captions clear of whatever else the HUD and the on-screen controls show.</summary>
    private void Place()
    {
        var ui = Engine.Service<UiSystem>();
        var parent = Transform.Parent;
        if (parent?.GameObject.GetComponent<RectLayout>() is not { } parentLayout || ui.RectOf(parentLayout) is not { } area)
        {
            return;
        }

        var canvas = ui.CanvasRect;
        _taken.Clear();
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var sibling = parent.GetChild(i).GameObject;
            // Whole-screen layers (a wash, a flash) lie under everything.
            if (sibling != GameObject && sibling.ActiveInHierarchy && sibling.GetComponent<RectLayout>() is { } layout
                && ui.RectOf(layout) is { } r && r.Width * r.Height < canvas.Width * canvas.Height * 0.5f)
            {
                _taken.Add(r);
            }
        }

        if (_touch is { Showing: true })
        {
            var controls = _touch.Controls;
            for (int i = 0; i < controls.Count; i++)
            {
                if (ui.RectOf(controls[i]) is { } r)
                {
                    _taken.Add(r);
                }
            }
        }

        var taken = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_taken);
        // With no room anywhere, they stand where they prefer, over the rest.
        var spot = CaptionsPlace.For(canvas, HolderSize, canvas.Y + canvas.Height / 2f + PreferredDrop, taken)
            ?? CaptionsPlace.For(canvas, HolderSize, canvas.Y + canvas.Height / 2f + PreferredDrop, []);
        if (spot is null)
        {
            return;
        }

        var holder = GetComponent<RectLayout>()!;
        var position = new Vector2(spot.Value.X - area.X, spot.Value.Y - area.Y);
        float width = spot.Value.Width;
        if (holder.AnchoredPosition == position && holder.SizeDelta.X == width && holder.AnchorMin == Vector2.Zero)
        {
            return;
        }

        holder.At(Vector2.Zero, position, new Vector2(width, spot.Value.Height), Vector2.Zero);
        foreach (var (pill, _) in lines)
        {
            var box = pill.Layout();
            box.SizeDelta = box.SizeDelta with { X = width };
        }
    }

    protected override void OnDestroyed()
    {
        if (_audio is not null)
        {
            _audio.Played -= OnPlayed;
        }

        if (_match is not null)
        {
            _match.Team.Fell -= OnTeammateFell;
        }
    }

    private void Listen(GameManager match, AudioController audio)
    {
        _match = match;
        _audio = audio;
        audio.Played += OnPlayed;
        match.Team.Fell += OnTeammateFell;
    }

    private bool On => (_settings ??= Engine.Service<GameSettings>()).Values.SoundCaptions;

    private void OnPlayed(AudioClip clip, Vector3? source)
    {
        if (!On || _audio is not { } audio)
        {
            return;
        }

        if (clip == audio._grunhidoFAC)
        {
            string way = source is { } at && Camera.GetMain(Engine) is { } camera
                ? Arrow(camera.Transform.Position, camera.Transform.Forward, camera.Transform.Right, at)
                : "";
            Say(string.Format(CultureInfo.InvariantCulture, Textos.Texto(ChaveTextos.CAPTION_GROWL), way).TrimEnd());
        }
        else if (clip == audio._contagemRegressivaAC)
        {
            Say(Textos.Texto(ChaveTextos.CAPTION_COUNTDOWN));
        }
        else if (clip == audio._portaAbrindoAC)
        {
            Say(Textos.Texto(ChaveTextos.CAPTION_DOOR));
        }
    }

    private void OnTeammateFell(int slot)
    {
        if (On && _match is { } match && slot < match.Team.Ajudantes.Count)
        {
            Say(string.Format(CultureInfo.InvariantCulture, Textos.Texto(ChaveTextos.CAPTION_TEAMMATE_CAUGHT), match.Team.Ajudantes[slot].GetNome()));
        }
    }

    /// <summary>The lines as captioned; the holder stands only while it has one, so it takes no room when silent.</summary>
    private void Show()
    {
        if (GameObject.ActiveSelf != _shown.Count > 0)
        {
            GameObject.SetActive(_shown.Count > 0);
        }

        for (int i = 0; i < lines.Count; i++)
        {
            // Line 0 is the lowest: the newest caption sits there.
            int shown = _shown.Count - 1 - i;
            bool visible = shown >= 0;
            if (visible)
            {
                lines[i].Label.Text = _shown[shown].Text;
            }

            if (lines[i].Pill.GameObject.ActiveSelf != visible)
            {
                lines[i].Pill.GameObject.SetActive(visible);
            }
        }
    }
}

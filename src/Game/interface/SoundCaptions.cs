using System.Globalization;
using System.Numerics;
using Game.Audio;
using Game.Match;
using Game.Settings;
using Game.Texts;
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

    /// <summary>Arrows for the eight ways round the camera, clockwise from straight ahead.</summary>
    public static readonly IReadOnlyList<string> Arrows = ["↑", "↗", "→", "↘", "↓", "↙", "←", "↖"];

    internal readonly List<(UiImage Pill, UiLabel Label)> lines = new();
    private readonly List<(string Text, float Age)> _shown = new();
    private AudioController? _audio;
    private GameManager? _match;
    private GameSettings? _settings;

    /// <summary>What is captioned now, oldest first.</summary>
    public IEnumerable<string> Shown => _shown.Select(s => s.Text);

    public static SoundCaptions Build(GameObject hud, GameManager match, AudioController audio)
    {
        var holder = UiBuilder.Element(hud, "SoundCaptions");
        // At the right, halfway down: the foot of the screen holds the boosts, the hint and the tips.
        holder.At(new Vector2(1f, 0.5f), new Vector2(-30, 40), new Vector2(600, MaxLines * 76), new Vector2(1f, 0.5f));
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

    protected override void OnFrame()
    {
        if (_shown.Count == 0)
        {
            return;
        }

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

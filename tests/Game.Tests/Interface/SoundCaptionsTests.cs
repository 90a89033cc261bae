/*
 * Checks the captions written for sounds that warn the player: which sounds get one, where the
 * arrow points, and how lines are refreshed, pushed out and cleared. Captions are off by default,
 * so tests that need them call Captions before opening a match. Sounds then go through the audio
 * controller, or text goes straight to Say. Shown lists the captions from oldest to newest, while
 * the label lines run the other way, with the newest first.
 */
using System.Numerics;
using Game.Audio;
using Game.Config;
using Game.Interface;
using Game.Match;
using Game.Settings;
using Game.Tests.Support;
using Platform.Rendering;

namespace Game.Tests.Interface;

public sealed class SoundCaptionsTests : IDisposable
{
    private readonly GameTestEngine _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Side and ahead are measured from the camera. (-8, 0.5) lies about 86 degrees to the left, so
    /// it rounds to the plain left arrow and not to the diagonal.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, "↑")]
    [InlineData(10f, 10f, "↗")]
    [InlineData(10f, 0f, "→")]
    [InlineData(6f, -6f, "↘")]
    [InlineData(0f, -3f, "↓")]
    [InlineData(-5f, -5f, "↙")]
    [InlineData(-8f, 0.5f, "←")]
    [InlineData(-4f, 4f, "↖")]
    public void TheGrowlsArrowPointsTheWayTheSoundCameFromAsTheCameraLooks(float side, float ahead, string arrow)
    {
        // Cameras turned two ways on the ground, tilted down: the arrow follows the camera, not the world.
        foreach (float yaw in new[] { -90f, 35f })
        {
            float a = yaw * MathF.PI / 180f;
            var camera = new Vector3(5f, 8f, 1f);
            var flat = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var right = new Vector3(MathF.Cos(a), 0f, -MathF.Sin(a));
            // The view tilts down and the source lies 8 units below the camera, so the arrow comes
            // out right only if height is left out. At yaw -90, flat is (-1, 0, 0) and right is
            // (0, 0, 1), so a source at side 10 lies towards +z and must still give the right
            // arrow.
            var forward = Vector3.Normalize(flat + new Vector3(0f, -0.6f, 0f));
            var source = camera + flat * ahead + right * side + new Vector3(0f, -8f, 0f);

            Assert.Equal(arrow, SoundCaptions.Arrow(camera, forward, right, source));
        }
    }

    [Fact]
    public void OnlyTheSoundsThatTellOfDangerAreCaptionedAndTheCaptionsTakeNoRoomWhenSilent()
    {
        Captions(on: true);
        // Waits half a second longer than a caption lasts, so those of the countdown and the door
        // are gone before the test begins.
        _t.OpenMatch(pastCountdown: SoundCaptions.Seconds + 0.5);
        var captions = _t.Find<SoundCaptions>();
        Assert.False(captions.GameObject.ActiveSelf);

        var audio = AudioController.GetInstance()!;
        audio.PlayClick();
        audio.PlayAudioClip(audio._camuflagemAC);
        audio.PlayAudioClip(audio._somAmbienteAleatorioAC);
        Assert.Empty(captions.Shown);

        // Say has to work while the object is inactive and must switch it on. The same text given
        // twice fills one line.
        captions.Say("x");
        captions.Say("x");
        Assert.Equal(["x"], captions.Shown);
        Assert.True(captions.GameObject.ActiveSelf);
        _t.StepSeconds(SoundCaptions.Seconds + 0.1);
        Assert.False(captions.GameObject.ActiveSelf);
    }


    [Fact]
    public void WithCaptionsOnTheGrowlTheCatchTheCountdownAndTheDoorAreWrittenAndFadeAway()
    {
        Captions(on: true);
        _t.Load(Cenas.GAME);
        _t.Step();
        InterfaceController.GetInstance()!.StartGame();
        _t.Step();
        var captions = _t.Find<SoundCaptions>();
        Assert.Equal(["Countdown beep"], captions.Shown);
        var match = GameManager.GetInstance()!;
        _t.StepSeconds(match.GetConfigs()!.preparationTime + 0.5);
        Assert.Contains("The door opens", captions.Shown);

        var camera = Camera.GetMain(_t.Engine)!.Transform;
        var audio = AudioController.GetInstance()!;
        audio.PlayAudioClipAt(audio._grunhidoFAC, camera.Position - camera.Right * 12f);
        var fallen = match.GetAjudantes()[1];
        match.Team.MarkFallen(fallen);
        _t.Step();

        // The cry follows the growl, so they are the last two entries. Earlier captions, such as
        // the door's, may still stand before them, which is why the whole list is not compared.
        Assert.Equal("Growl ←", captions.Shown.SkipLast(1).Last());
        Assert.Equal($"Cry: {fallen.GetNome()} was caught", captions.Shown.Last());
        Assert.True(captions.lines[0].Pill.GameObject.ActiveSelf);
        Assert.Equal(captions.Shown.Last(), captions.lines[0].Label.Text);

        _t.StepSeconds(SoundCaptions.Seconds + 0.1);
        Assert.Empty(captions.Shown);
        Assert.All(captions.lines, l => Assert.False(l.Pill.GameObject.ActiveSelf));
    }

    [Fact]
    public void CaptionsAreOffUnlessThePlayerAsksForThem()
    {
        // Captions is not called, so the default is what is tested, with a growl and a catch that
        // would each write a line if it were on.
        var match = _t.OpenMatch();
        var audio = AudioController.GetInstance()!;
        audio.PlayAudioClipAt(audio._grunhidoFAC, Vector3.Zero);
        match.Team.MarkFallen(match.GetAjudantes()[0]);
        _t.Step();

        Assert.Empty(_t.Find<SoundCaptions>().Shown);
    }

    [Fact]
    public void ASoundHeardAgainRefreshesItsLineAndTheOldestGivesWayWhenTheLinesAreFull()
    {
        Captions(on: true);
        _t.OpenMatch(pastCountdown: SoundCaptions.Seconds + 0.5);
        var captions = _t.Find<SoundCaptions>();
        // There is room for three. After a and b, the second a moves behind b; c makes it b, a, c;
        // d then pushes out b, now the oldest. Without the refresh, a would have been the one to
        // go.
        foreach (var text in new[] { "a", "b", "a", "c", "d" })
        {
            captions.Say(text);
        }

        Assert.Equal(["a", "c", "d"], captions.Shown);
        Assert.Equal(["d", "c", "a"], captions.lines.Select(l => l.Label.Text));
    }

    private void Captions(bool on) => _t.Engine.Service<GameSettings>().Change(v => v.SoundCaptions = on);
}

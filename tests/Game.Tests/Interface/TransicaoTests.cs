/*
 * Checks the overlay fade of TransicaoController: its speed, its end state and the two cases in
 * which it has nothing to animate. Build makes a bare scene with a controller and a separate
 * overlay image; a test then starts StartFade as a routine and reads the routine and the overlay.
 */
using Game.Interface;
using Game.Tests.Support;
using Platform.Graphics;
using Platform.Ui;

namespace Game.Tests.Interface;

public class TransicaoTests
{
    /// <summary>
    /// The time is the alpha distance divided by the speed: 1/2 = 0.5, 1/1 = 1 and 0.5/4 = 0.125
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0f, 0.5)]
    [InlineData(1f, 0f, 1f, 1.0)]
    [InlineData(4f, 0.5f, 1f, 0.125)]
    public void TheFadeMovesAlphaAtItsSpeedAndLandsOnTheTarget(float speed, float from, float to, double seconds)
    {
        using var t = new GameTestEngine();
        var (transicao, overlay) = Build(t, speed, from);

        var routine = transicao.StartRoutine(transicao.StartFade(to > 0, to));
        // The first check falls 0.05 s before the end and the second 0.02 s after it.
        t.StepSeconds(seconds - 0.05);
        Assert.False(routine.IsDone);
        t.StepSeconds(0.07);

        Assert.True(routine.IsDone);
        Assert.Equal(to, overlay.Color.A, 3);
        Assert.Equal(to > 0, overlay.GameObject.ActiveSelf);
        // Red keeps the value from Build, so the fade changes alpha and leaves the tint alone.
        Assert.Equal(0.2f, overlay.Color.R);
    }

    [Fact]
    public void AFadeAlreadyAtItsTargetOnlySetsTheOverlaysVisibility()
    {
        using var t = new GameTestEngine();
        // 0.0005 is close enough to 0 to count as arrived: the routine is done without a step, and
        // the alpha is not snapped to 0.
        var (transicao, overlay) = Build(t, 1f, 0.0005f);

        var routine = transicao.StartRoutine(transicao.StartFade(false, 0f));

        Assert.True(routine.IsDone);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.Equal(0.0005f, overlay.Color.A);
    }

    [Fact]
    public void AFadeWithoutAnOverlayEndsAtOnce()
    {
        using var t = new GameTestEngine();
        var (transicao, _) = Build(t, 1f, 1f);
        transicao._fadeColor = null;
        Assert.True(transicao.StartRoutine(transicao.StartFade(true, 0f)).IsDone);
    }

    private static (TransicaoController, UiImage) Build(GameTestEngine t, float speed, float alpha)
    {
        t.Engine.Scenes.Register(9, "fixture", _ => { });
        var scene = t.Engine.Scenes.LoadNow(9);
        var transicao = scene.CreateObject("fade").AddComponent<TransicaoController>();
        var overlay = scene.CreateObject("overlay").AddComponent<UiImage>();
        overlay.Color = new Color(0.2f, 0.2f, 0.2f, alpha);
        transicao._fadeColor = overlay;
        transicao._velFade = speed;
        return (transicao, overlay);
    }
}

/*
 * Sends edits through the engine's GameSettings service and checks that they reach input, sound,
 * engine settings and the preference store. One call to Change both applies an edit and saves it,
 * so no test saves by hand. The sound volumes are static and outlast an engine, which is why
 * Dispose returns them to 1 for whichever test runs next.
 */
using System.Numerics;
using Game.Settings;
using Game.Tests.Support;
using Platform.Audio;
using Platform.Input;

namespace Game.Tests.Settings;

public sealed class GameSettingsTests : IDisposable
{
    [Fact]
    public void AReboundKeyWalksThePlayerAndTheOldOneNoLonger()
    {
        using var s = new PlayerScene();
        s.T.Engine.Service<GameSettings>().Change(v => v.Rebind(BindableAction.Forward, Key.I));

        Assert.True(Walk(s, Key.W) < 0.01f, "W no longer walks");
        Assert.True(Walk(s, Key.I) > 1f, "I walks");

        s.T.Engine.Service<GameSettings>().Change(v => v.ResetKey(BindableAction.Forward));
        Assert.True(Walk(s, Key.W) > 1f, "W walks again");
    }

    [Fact]
    public void AChangeIsAppliedAndSavedAndTheNextRunStartsWithIt()
    {
        var first = new Support.GameTestEngine();
        first.Engine.Service<GameSettings>().Change(v =>
        {
            v.MusicVolume = 30;
            v.InterfaceScale = 110;
            v.FrameRateCap = 120;
            v.Fullscreen = true;
        });

        // Volume and scale are kept as percentages and applied as factors: 30 becomes 0.3 and 110
        // becomes 1.1.
        Assert.Equal(0.3f, AudioListener.MusicVolume, 3);
        Assert.Equal(1.1f, first.Engine.Settings.InterfaceScale, 3);
        Assert.Equal(120, first.Engine.Settings.FrameRateCap);
        Assert.True(first.Engine.Settings.Fullscreen);

        var stored = first.Preferences;
        first.Dispose();
        // The first engine left the static volume at 0.3. Setting it to 1 means the 0.3 expected
        // below can only come from the store while the next engine is created.
        AudioListener.MusicVolume = 1;
        var next = Game.GameApp.CreateEngine(1, stored);

        Assert.Equal(0.3f, AudioListener.MusicVolume, 3);
        Assert.True(next.Settings.Fullscreen);
        Assert.Equal(120, next.Service<GameSettings>().Values.FrameRateCap);
    }

    [Fact]
    public void ResetToDefaultsKeepsTheWindowsPlace()
    {
        using var t = new Support.GameTestEngine();
        var settings = t.Engine.Service<GameSettings>();
        t.Engine.Settings.Window = new Platform.Hosting.WindowPlacement(5, 6, 700, 500);
        settings.Change(v => v.EffectsVolume = 10);

        settings.ResetToDefaults();

        Assert.Equal(100, settings.Values.EffectsVolume);
        // Read from the store, not from the live settings, so the reset must also have saved the
        // window's place. The 100 above shows that a reset did happen.
        Assert.Equal(new Platform.Hosting.WindowPlacement(5, 6, 700, 500), DesktopSettings.Load(t.Preferences).Window);
    }

    public void Dispose()
    {
        AudioListener.MusicVolume = 1;
        AudioListener.EffectsVolume = 1;
    }

    /// <summary>
    /// Returns the distance covered over the ground; height is left out so that falling or settling
    /// does not count as walking. The 10 steps after the release let the player slow down, so that
    /// leftover movement does not spill into the next measurement.
    /// </summary>
    private static float Walk(PlayerScene s, Key key)
    {
        var from = s.Root.Transform.Position;
        s.Devices.Press(key);
        s.T.Step(30);
        s.Devices.Release(key);
        s.T.Step(10);
        var moved = s.Root.Transform.Position - from;
        return new Vector2(moved.X, moved.Z).Length();
    }
}

/*
 * Checks that a sideways walk turns the camera rig only when the heading setting is on, by
 * comparing its horizontal angle before and after 1.5 s of walking.
 */
using Game.Settings;
using Game.Tests.Support;
using Platform.Input;
using Platform.Rendering;

namespace Game.Tests.Player;

public class CameraHeadingFollowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WalkingSidewaysTurnsTheCameraOnlyWhenTheSettingAsks(bool follows)
    {
        using var t = new GameTestEngine();
        // Set before the match opens, so the rig starts with the choice in place.
        t.Engine.Service<GameSettings>().Change(v => v.CameraFollowsHeading = follows);
        t.OpenMatch();
        var rig = t.Find<FreeLookRig>();
        float before = rig.XAxisValue;

        t.Devices.Press(Key.D);
        t.StepSeconds(1.5);

        // Shortest angle between the two readings: from 350 to 10 gives (-340 + 540) % 360 - 180 =
        // 20, not 340.
        float turned = MathF.Abs((rig.XAxisValue - before + 540f) % 360f - 180f);
        if (follows)
        {
            // Behind a walk that is itself camera-relative the swing never catches up: the old rig's circles.
            Assert.InRange(turned, 90f, 180f);
        }
        else
        {
            Assert.Equal(0f, turned, 3);
        }
    }
}

/*
 * Checks that CameraController keeps the camera at its starting offset from the player and leaves
 * its rotation alone.
 */
using System.Numerics;
using Game.Player;
using Game.Tests.Support;
using Platform.Input;
using Platform.Mathematics;

namespace Game.Tests.Player;

public class CameraControllerTests
{
    [Fact]
    public void TheCameraKeepsItsStartOffsetAfterTheCharacterMovedAndNeverTurns()
    {
        using var s = new PlayerScene();
        var follow = s.Camera.GameObject.AddComponent<CameraController>();
        follow.player = s.Root;
        // One step lets the follower start before the reference offset is measured.
        s.T.Step();
        var offset = s.Camera.Transform.Position - s.Root.Transform.Position;
        var rotation = s.Camera.Transform.Rotation;

        // Two keys give a diagonal walk. The offset is compared after every frame, so a camera
        // trailing one frame behind would fail.
        s.Devices.Press(Key.D, Key.W);
        for (int i = 0; i < 30; i++)
        {
            s.T.Step();
            Assert.True(Vector3.Distance(offset, s.Camera.Transform.Position - s.Root.Transform.Position) < 1e-4f);
        }

        Assert.Equal(rotation, s.Camera.Transform.Rotation);
        Assert.Equal(Rotations.FromEuler(25f, 0f, 0f), rotation);
    }
}

/*
 * Drives the character through simulated key presses and checks where it goes, how fast, and what
 * the animator, footsteps and disguise do meanwhile. Each test presses keys on a PlayerScene,
 * steps frames and compares the state before and after. The speed tests share Distance, which
 * builds a new scene for every measurement so that no run influences the next.
 */
using System.Numerics;
using Game.Tests.Support;
using Platform.Input;
using Platform.Mathematics;

namespace Game.Tests.Player;

public class MovementTests
{
    /// <summary>Camera yaw, the key held, and where the character should go in the world.</summary>
    public static readonly TheoryData<float, Key, Vector3> CameraRelative = new()
    {
        { 0f, Key.W, Vector3.UnitZ },
        { 0f, Key.D, Vector3.UnitX },
        { 90f, Key.W, Vector3.UnitX },
        { 90f, Key.A, Vector3.UnitZ },
        { 180f, Key.S, Vector3.UnitZ },
        { -90f, Key.D, Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(CameraRelative))]
    public void InputMovesAndTurnsTheCharacterInTheCamerasGroundFrame(float cameraYaw, Key key, Vector3 expected)
    {
        // The camera is also pitched by 25, so its forward points partly downwards; the movement
        // must follow only the yaw. With yaw 90, W leads to +X and A, to the left of that, to +Z.
        using var s = new PlayerScene(cameraRotation: Rotations.FromEuler(25f, cameraYaw, 0f));
        var from = s.Root.Transform.Position;

        s.Devices.Press(key);
        s.T.Step(60);

        var moved = s.Root.Transform.Position - from;
        var flat = new Vector3(moved.X, 0f, moved.Z);
        // Both vectors have length one, so a dot product near 1 means the same direction, whatever
        // distance was covered.
        Assert.InRange(Vector3.Dot(Vector3.Normalize(flat), expected), 0.999f, 1.001f);
        Assert.InRange(Rotations.AngleBetween(s.Root.Transform.Forward, expected), 0f, 1f);
    }

    [Fact]
    public void UnderACameraLookingStraightDownOnlySidewaysInputMoves()
    {
        // At pitch 90 the camera's forward has no part along the ground, so W has no direction to
        // give, while its right still points along +X.
        using var s = new PlayerScene(cameraRotation: Rotations.FromEuler(90f, 0f, 0f));
        var from = s.Root.Transform.Position;
        var heading = s.Root.Transform.Rotation;

        s.Devices.Press(Key.W);
        s.T.Step(30);

        Assert.Equal(0f, Flat(s.Root.Transform.Position - from), 3);
        Assert.True(Quaternion.Dot(heading, s.Root.Transform.Rotation) > 0.9999f, "no ground direction, no turn");

        s.Devices.Release(Key.W);
        s.Devices.Press(Key.D);
        s.T.Step(30);

        var moved = s.Root.Transform.Position - from;
        // Thirty frames at full speed cover about 3 units, so more than 2 shows real walking with
        // room for a turn or start-up.
        Assert.True(moved.X > 2f, $"moved {moved}");
        Assert.Equal(0f, moved.Z, 3);
    }

    [Fact]
    public void ADiagonalMovesAsFastAsStraightInput()
    {
        float straight = Distance(Key.W);
        float diagonal = Distance(Key.W, Key.D);

        // If the two axes were simply added, the diagonal would cover about 3 × 1.41 = 4.2 units
        // instead of 3.
        Assert.Equal(straight, diagonal, 2);
        Assert.InRange(straight, 2.9f, 3.1f);
    }

    [Fact]
    public void WithNoInputTheCharacterIsNotMovedEvenInTheAir()
    {
        // Starts 3 units up; the exact comparison after 90 frames shows that no fall is applied
        // without input.
        var start = new Vector3(2f, 3f, 1f);
        using var s = new PlayerScene(start);

        s.T.Step(90);

        Assert.Equal(start, s.Root.Transform.Position);
    }

    [Fact]
    public void ReleasingRunClearsTheRunFlagWhileWalkingOn()
    {
        using var s = new PlayerScene();
        s.Devices.Press(Key.W, Key.LeftShift);
        s.T.Step(5);
        Assert.True(s.Move.isRunPressed);
        Assert.True(s.Animator.GetBool("isRunning"));
        Assert.True(s.Animator.IsInState("run"));

        // Only Shift is released; W stays down, so the state must go from run to walk and not to
        // idle.
        s.Devices.Release(Key.LeftShift);
        s.T.Step(5);

        Assert.False(s.Move.isRunPressed);
        Assert.False(s.Animator.GetBool("isRunning"));
        Assert.True(s.Animator.IsInState("walk"));

        s.Devices.Release(Key.W);
        // Read before the next frame, so even one more frame of walking after the release would
        // fail.
        var at = s.Root.Transform.Position;
        s.T.Step(10);
        Assert.Equal(at, s.Root.Transform.Position);
    }

    [Fact]
    public void WalkingDrivesTheAnimatorAndTheFootstepsAndReleasingKeepsTheHeading()
    {
        using var s = new PlayerScene();
        var walk = s.Move.walkSource!;
        Assert.False(walk.Enabled);

        s.Devices.Press(Key.D);
        s.T.Step(40);

        Assert.True(s.Animator.GetBool("isWalking"));
        Assert.Equal(1f, s.Animator.GetFloat("multiplier"));
        Assert.True(walk.Enabled);
        var heading = s.Root.Transform.Rotation;

        s.Devices.Release(Key.D);
        s.T.Step(10);

        Assert.False(s.Move.isMovementPressed);
        Assert.False(s.Animator.GetBool("isWalking"));
        Assert.Equal(0.5f, s.Animator.GetFloat("multiplier"));
        Assert.False(walk.Enabled);
        Assert.Equal(heading, s.Root.Transform.Rotation);
    }

    [Fact]
    public void EachPressOfTheCamouflageControlTogglesOnce()
    {
        using var s = new PlayerScene();

        s.Devices.Press(Key.Space);
        // Twenty frames with the key held: toggling once per frame would be an even number of
        // changes and end undisguised.
        s.T.Step(20);
        Assert.True(s.Player.CheckIfPlayerIsDisguised());

        s.Devices.Release(Key.Space);
        // This frame lets the release be seen, so that the next press counts as a new one.
        s.T.Step();
        s.Devices.Press(Key.Space);
        s.T.Step();
        Assert.False(s.Player.CheckIfPlayerIsDisguised());
    }

    [Fact]
    public void TheCamouflagedCharacterWalksAtTheReducedSpeed()
    {
        float normal = Distance(Key.W);
        float hidden = Distance(camouflaged: true, Key.W);

        // The setting is the percentage of speed that remains, not the part taken away: 60 would
        // turn 3 units into 1.8.
        float kept = Game.Config.ConfiguracoesGeraisHelper.ObterConfigs()!.camouflageReduction / 100f;
        Assert.Equal(normal * kept, hidden, 2);
    }

    private static float Distance(params Key[] keys) => Distance(false, keys);

    /// <summary>Ground distance covered in half a second (30 frames) with the keys held.</summary>
    private static float Distance(bool camouflaged, params Key[] keys)
    {
        // The disguise is put on before the starting position is read, so only walking counts
        // towards the distance.
        using var s = new PlayerScene();
        if (camouflaged)
        {
            s.Player.SetCamouflage();
        }

        var from = s.Root.Transform.Position;
        s.Devices.Press(keys);
        s.T.Step(30);
        return Flat(s.Root.Transform.Position - from);
    }

    /// <summary>
    /// Length over X and Z, leaving out any change in height.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}

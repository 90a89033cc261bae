/*
 * Checks what an eye reports as its target: by range, opening angle, walls, camouflage and whether
 * a module is collected. Eye places it 5 units in front of the player, and most tests then arrange
 * the scene and call FieldOfViewCheck directly, so the result doesn't wait for the periodic loop.
 * Only the last test starts that loop and steps the clock to time it. State left by one check
 * matters to the next, so several tests check twice with the same eye.
 */
using System.Numerics;
using Game.Ai;
using Game.Config;
using Game.Tests.Support;
using Platform.Mathematics;
using Platform.Physics;

namespace Game.Tests.Ai;

public class FieldOfViewTests
{
    /// <summary>An eye at (0, 0, −5) looking along +z at the player standing at the origin.</summary>
    private static FieldOfView Eye(AiScene s, float angle = 90f, LayerMask? mask = null)
    {
        var go = s.T.Scene.CreateObject("Eye");
        go.Transform.Position = new Vector3(0f, 0f, -5f);
        var eye = go.AddComponent<FieldOfView>();
        eye.radius = 10f;
        eye.angle = angle;
        // Characters and modules are both looked for by default, which lets tests set one against
        // the other.
        eye.targetMask = mask ?? LayerMask.Of(Layers.Character, Layers.Module);
        eye.obstructionMask = Layers.VisionBlockers;
        s.T.Step();
        return eye;
    }

    public static TheoryData<string, bool> Cases => new()
    {
        { "plain view", true },
        { "camouflaged", false },
        { "wall between", false },
        { "wall beyond", true },
        { "behind", false },
        { "out of range", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePlayerIsSeenOnlyInFrontInRangeInTheOpenAndNotHiding(string setup, bool seen)
    {
        using var s = new AiScene();
        var eye = Eye(s);
        // The player is 5 units from the eye, so a radius of 3 leaves it out of range. The wall at
        // z = -2.5 stands halfway between them and the one at z = 2 behind the player. "plain
        // view" has no case and leaves the scene as built.
        switch (setup)
        {
            case "camouflaged": s.Player.SetCamouflage(); break;
            case "wall between": s.AddWall(new Vector3(0f, 1f, -2.5f), new Vector3(3f, 2f, 0.5f)); break;
            case "wall beyond": s.AddWall(new Vector3(0f, 1f, 2f), new Vector3(3f, 2f, 0.5f)); break;
            case "behind": eye.Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f); break;
            case "out of range": eye.radius = 3f; break;
        }

        eye.FieldOfViewCheck();

        Assert.Equal(seen, eye.canSeeTarget);
        Assert.Equal(seen ? s.Player.Transform : null, eye.target);
    }

    [Fact]
    public void ATargetExactlyOnHalfTheOpeningIsOutsideAndJustInsideIsSeen()
    {
        using var s = new AiScene();
        var eye = Eye(s, angle: 90f);
        eye.Transform.Rotation = Rotations.FromEuler(0f, 45f, 0f);
        // The angle is measured rather than taken as 45, because rounding in the rotation could
        // put the player slightly to either side of the edge.
        float onEdge = Rotations.AngleBetween(eye.Transform.Forward, Vector3.UnitZ);
        Assert.Equal(45f, onEdge, 3);

        // Half of this opening equals the measured angle exactly, so the edge itself counts as
        // outside. Adding 0.01 below widens each side by 0.005 degrees, enough to bring the player
        // in.
        eye.angle = 2f * onEdge;
        eye.FieldOfViewCheck();
        Assert.False(eye.canSeeTarget);

        eye.angle = 2f * onEdge + 0.01f;
        eye.FieldOfViewCheck();
        Assert.True(eye.canSeeTarget);
    }

    [Fact]
    public void ACollectedModuleIsNeverSeenAndAFreeOneIs()
    {
        using var s = new AiScene();
        s.Player.GameObject.SetActive(false);
        var module = s.AddModule(ModuleIds.MOD001, new Vector3(0f, 0f, 0f));
        var eye = Eye(s);

        eye.FieldOfViewCheck();
        Assert.Same(module.Transform, eye.target);

        module.SetColetado(true);
        eye.FieldOfViewCheck();
        Assert.False(eye.canSeeTarget);
        Assert.Null(eye.target);
        // The flag stays set though the target is null, and so tells a module rejected as
        // collected from an empty view.
        Assert.True(eye.targetIsColected);
    }

    [Fact]
    public void OnlyTheFirstFoundIsJudgedEvenWhenTheSecondWouldBeVisible()
    {
        using var s = new AiScene();
        s.Player.SetCamouflage();
        // The module is about 5.1 units away and 11 degrees off the axis, well inside both limits.
        // It goes unseen only because the camouflaged player is found first and ends the check.
        var module = s.AddModule(ModuleIds.MOD001, new Vector3(1f, 0f, 0f));
        var eye = Eye(s);

        eye.FieldOfViewCheck();

        Assert.False(eye.canSeeTarget);
        Assert.Null(eye.target);
        // Rules out the other reason for rejecting the module: it is still free.
        Assert.False(module.IsColected());
    }

    [Fact]
    public void ACollectedModuleJudgedEarlierDoesNotHideAVisibleCharacterJudgedNext()
    {
        using var s = new AiScene();
        s.Player.GameObject.SetActive(false);
        var module = s.AddModule(ModuleIds.MOD001, new Vector3(0f, 0f, 0f));
        module.SetColetado(true);
        var eye = Eye(s);
        eye.FieldOfViewCheck();
        Assert.True(eye.targetIsColected);

        // Swaps the module for the player at the same spot, so only the flag left by the earlier
        // check could still hide the player.
        module.GameObject.SetActive(false);
        s.Player.GameObject.SetActive(true);
        s.T.Step();
        eye.FieldOfViewCheck();

        Assert.True(eye.canSeeTarget);
        Assert.Same(s.Player.Transform, eye.target);
        Assert.False(eye.targetIsColected);
    }

    [Fact]
    public void FindingNothingKeepsTheStateWhenNothingWasSeenAndClearsASighting()
    {
        using var s = new AiScene();
        var eye = Eye(s);
        eye.FieldOfViewCheck();
        Assert.True(eye.canSeeTarget);

        s.Player.GameObject.SetActive(false);
        // The player is switched off and a step taken before the check, which then finds nothing
        // and must clear the earlier sighting.
        s.T.Step();
        eye.FieldOfViewCheck();
        Assert.False(eye.canSeeTarget);
        Assert.Null(eye.target);

        // Not something a check would leave: it shows a check that finds nothing writes nothing.
        var stale = s.T.Scene.CreateObject("Stale").Transform;
        eye.target = stale;
        eye.targetIsDisguised = true;
        // canSeeTarget is already false here, so the check has no sighting to clear and must leave
        // both planted values alone.
        eye.FieldOfViewCheck();
        Assert.Same(stale, eye.target);
        Assert.True(eye.targetIsDisguised);
    }

    [Fact]
    public void TheLoopChecksOnItsPeriodInGameTimeAndAPeriodChangedLaterIsIgnored()
    {
        using var s = new AiScene();
        var eye = Eye(s);
        eye.delay = 0.5f;
        eye.phase = 0f;
        eye.IniciarFOVRoutine();
        // Changed only after the loop has started. If the loop took up this period, it would have
        // checked several times within the 0.45 seconds below and seen the player.
        eye.delay = 0.05f;

        s.T.StepSeconds(0.45);
        Assert.False(eye.canSeeTarget);
        // Brings game time to 0.55, just past the first check at 0.5.
        s.T.StepSeconds(0.1);
        Assert.True(eye.canSeeTarget);

        s.Player.GameObject.SetActive(false);
        // With the time scale at 0, two stepped seconds add no game time, so the sighting outlasts
        // the player's removal.
        s.T.Engine.Clock.TimeScale = 0f;
        s.T.StepSeconds(2);
        Assert.True(eye.canSeeTarget);
        s.T.Engine.Clock.TimeScale = 1f;
        // Game time goes from 0.55 to 1.05, which takes in the check due at 1.0.
        s.T.StepSeconds(0.5);
        Assert.False(eye.canSeeTarget);
    }
}

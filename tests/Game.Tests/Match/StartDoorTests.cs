/*
 * Runs the door routine MudarEscalaZObjeto on a plain scene object and checks where it leaves the
 * door. The routine is started through the manager and advances only as the fixture steps
 * simulated time. The cases cover the resting scale, a speed of zero, and the navigation cell in
 * the doorway.
 */
using System.Numerics;
using Game.Tests.Support;
using Platform.Navigation;
using Platform.Scenes;

namespace Game.Tests.Match;

public class StartDoorTests
{
    /// <summary>
    /// The third row has the scale growing from 0.2 to 1.5, so the routine must work in both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.08f, 0.6f)]
    [InlineData(1f, 0.08f, 50f)]
    [InlineData(0.2f, 1.5f, 2f)]
    public void TheDoorFoldsToWithinATenthOfItsOpenScaleAndStops(float closed, float open, float speed)
    {
        using var f = new ModuleFixture();
        var door = Door(f, closed);

        // The 9s in X and Y are decoys: both axes must still read 1 afterwards, so only Z of the
        // target is used.
        f.S.Manager.StartRoutine(f.S.Manager.MudarEscalaZObjeto(door, new Vector3(9, 9, open), speed));
        // Travel time plus half a second of slack: 0.92 / 0.6 is about 1.53 s, so the first row
        // runs for about 2.03 s.
        f.S.T.StepSeconds(Math.Abs(open - closed) / speed + 0.5);

        var scale = door.LocalScale;
        Assert.InRange(Math.Abs(scale.Z - open), 0f, 0.1f + 1e-5f);
        Assert.Equal(new Vector2(1, 1), new Vector2(scale.X, scale.Y));
        Assert.Equal(0, f.S.T.Engine.Routines.RunningCount);
    }

    [Fact]
    public void ADoorWithSpeedZeroNeverMovesAndItsRoutineGoesOn()
    {
        using var f = new ModuleFixture();
        var door = Door(f, 1f);

        var routine = f.S.Manager.StartRoutine(f.S.Manager.MudarEscalaZObjeto(door, new Vector3(1, 1, 0.08f), 0f));
        f.S.T.StepSeconds(30);

        Assert.Equal(Vector3.One, door.LocalScale);
        Assert.False(routine.IsDone);
    }

    [Fact]
    public void AnOpenedDoorLeavesItsDoorwayWalkable()
    {
        using var f = new ModuleFixture();
        var door = Door(f, 1f);
        var grid = new NavGrid(new Vector2(-10, -10), 40, 40, 0.5f);
        f.S.T.Engine.Service<NavigationService>().SetGrid(grid, f.S.T.Scene);
        var doorway = new Vector3(1.25f, 0, 1.25f);
        grid.TryGetCell(doorway, out int x, out int z);
        // The cell is blocked by hand, so a walkable reading later can only come from the opened
        // door.
        grid.SetWalkable(x, z, false);
        f.S.Manager.Initialise(f.S.Manager.Wiring with { Level = f.S.Manager.Level with { DoorwayPoints = [doorway] } });

        f.S.Manager.StartRoutine(f.S.Manager.MudarEscalaZObjeto(door, new Vector3(1, 1, 0.08f), 0.6f));
        // After 0.5 s at speed 0.6 about 0.3 of the 0.92 is done, and the doorway must still be
        // blocked.
        f.S.T.StepSeconds(0.5);
        Assert.False(grid.IsWalkable(doorway));
        f.S.T.StepSeconds(2);

        Assert.True(grid.IsWalkable(doorway));
    }

    private static Transform Door(ModuleFixture f, float z)
    {
        var door = f.S.T.Scene.CreateObject("Door").Transform;
        door.LocalScale = new Vector3(1, 1, z);
        return door;
    }
}

/*
 * Checks how a NavAgent plans, walks, stops and replans on small text-drawn grids. Each test
 * builds an AgentRig with a grid and a start, sets a destination and steps frames, then checks
 * position, velocity, remaining distance or PlanCount. Setting a destination plans at once, while
 * changes to the grid or the transform are noticed in the next step. While WalkToEnd runs, the rig
 * also fails the test if the agent stands on a blocked cell.
 */
using System.Numerics;
using static Platform.Tests.Navigation.GridMaps;

namespace Platform.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// The first row is z = 11 and the last z = 0, so the wall fills column x = 5 from z = 2 to 8,
    /// with a way round at both ends.
    /// </summary>
    private static readonly string[] Field =
    [
        "............",
        "............",
        "............",
        ".....#......",
        ".....#......",
        ".....#......",
        ".....#......",
        ".....#......",
        ".....#......",
        ".....#......",
        "............",
        "............",
    ];

    [Fact]
    public void AgentWalksRoundTheWallOnWalkableCellsAndStopsAtTheGoal()
    {
        using var rig = new AgentRig(FromRows(Field), At(2.5f, 5.5f));
        rig.Agent.Destination = At(8.5f, 5.5f);
        float planned = rig.Agent.RemainingDistance;

        float seconds = rig.WalkToEnd();

        Assert.Equal(8.5f, rig.Position.X, 3);
        Assert.Equal(5.5f, rig.Position.Z, 3);
        Assert.Equal(0f, rig.Agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, rig.Agent.Velocity);
        // The straight line is only 6 units but crosses the wall; the way round either end is
        // about 9.6.
        Assert.True(planned > 8f, $"remaining distance {planned} should follow the path round the wall");
        Assert.InRange(seconds, planned / 4f, planned / 4f + 1.5f); // top speed 4, plus speeding up and braking
    }

    [Fact]
    public void AgentFacesWhereItWalksAndKeepsItsHeight()
    {
        using var rig = new AgentRig(FromRows(Field), new Vector3(1.5f, 2f, 1.5f));
        rig.Agent.Destination = At(10.5f, 1.5f);

        // At speed 4 this covers less than 6 of the 9 units, so the agent is still at full speed
        // when it is checked.
        rig.Test.StepSeconds(1.5);

        Assert.True(rig.Agent.Velocity.X > 3.9f, $"velocity {rig.Agent.Velocity}");
        Assert.True(Vector3.Dot(rig.Agent.Transform.Forward, Vector3.UnitX) > 0.99f, $"forward {rig.Agent.Transform.Forward}");
        // The destination has height 0, but walking changes only x and z.
        Assert.Equal(2f, rig.Position.Y);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(4f)]
    public void AgentStopsAtTheStoppingDistanceAndReportsArrival(float stopping)
    {
        using var rig = new AgentRig(FromRows(Field), At(1.5f, 1.5f));
        rig.Agent.StoppingDistance = stopping;
        rig.Agent.Destination = At(10.5f, 1.5f);

        rig.WalkToEnd();
        // Half a second more, to catch an agent that creeps on after it has arrived.
        rig.Test.Step(30);

        Assert.True(rig.Agent.RemainingDistance <= stopping);
        // The agent halts short of the goal by the stopping distance: with 4 it ends at x = 6.5.
        Assert.Equal(10.5f - stopping, rig.Position.X, 2);
        Assert.Equal(Vector3.Zero, rig.Agent.Velocity);
    }

    [Fact]
    public void StoppedAgentHoldsStillKeepsItsDestinationAndGoesOnWhenReleased()
    {
        using var rig = new AgentRig(FromRows(Field), At(1.5f, 1.5f));
        rig.Agent.Destination = At(10.5f, 1.5f);
        rig.Test.StepSeconds(0.5);

        rig.Agent.IsStopped = true;
        // Taken before any further step, so the later comparison also rules out coasting to a
        // halt.
        var held = rig.Position;
        rig.Test.StepSeconds(1);
        rig.Agent.Destination = At(10.5f, 1.6f); // set every frame by the game, still honoured

        Assert.Equal(held, rig.Position);
        Assert.Equal(Vector3.Zero, rig.Agent.Velocity);
        Assert.Equal(At(10.5f, 1.6f), rig.Agent.Destination);
        // Half a second at speed 4 covers at most 2 of the 9 units, so about 7 are left.
        Assert.True(rig.Agent.RemainingDistance > 5f);

        rig.Agent.IsStopped = false;
        rig.WalkToEnd();
        Assert.Equal(10.5f, rig.Position.X, 3);
    }

    [Fact]
    public void DestinationSetEveryFrameReplansOnlyWhenItEntersAnotherCell()
    {
        using var rig = new AgentRig(FromRows(Field), At(1.5f, 9.5f), speed: 2f);
        var target = At(8.6f, 1.5f);
        rig.Agent.Destination = target;
        Assert.Equal(1, rig.Agent.PlanCount);

        // The target drifts 1 unit a second to +x: in 3 seconds it enters the cells at x = 9, 10 and 11.
        for (int frame = 0; frame < 180; frame++)
        {
            target.X += 1f / 60f;
            rig.Agent.Destination = target;
            rig.Test.Step();
        }

        // The first plan plus one for each of the three cells entered. Moves within a cell do not
        // count as plans, yet the path's end still follows the target exactly.
        Assert.Equal(4, rig.Agent.PlanCount);
        Assert.Equal(target, rig.Agent.Path.End);
    }

    [Fact]
    public void UnreachableDestinationLeadsToTheNearestReachablePointWhichCountsAsArrival()
    {
        // Cell (5, 2) is walkable but walled in on all sides, so the destination itself is valid
        // and only the way to it is missing.
        var grid = FromRows(
            "........",
            "....###.",
            "....#.#.",
            "....###.",
            "........");
        using var rig = new AgentRig(grid, At(0.5f, 2.5f));
        rig.Agent.StoppingDistance = 0.2f;
        rig.Agent.Destination = At(5.3f, 2.5f);
        Assert.True(rig.Agent.IsPathPartial);

        rig.WalkToEnd();

        // The pocket's nearest reachable point is (3.99, 2.5), just left of its wall; the agent stops 0.2 short.
        Assert.Equal(3.79f, rig.Position.X, 2);
        Assert.Equal(2.5f, rig.Position.Z, 3);
        // The remaining distance runs to the end of the partial path, not to the destination;
        // otherwise the agent would never count as arrived.
        Assert.True(rig.Agent.RemainingDistance <= rig.Agent.StoppingDistance);
    }

    [Fact]
    public void DestinationOffTheGridClampsToTheNearestWalkableCell()
    {
        using var rig = new AgentRig(FromRows(Field), At(1.5f, 1.5f));
        rig.Agent.Destination = At(40f, 3.2f);

        rig.WalkToEnd();

        // The grid is 12 wide, so x = 40 comes back to 0.01 inside the edge of the last cell,
        // while z = 3.2 is kept.
        Assert.Equal(11.99f, rig.Position.X, 2);
        Assert.Equal(3.2f, rig.Position.Z, 3);
    }

    [Fact]
    public void NonFiniteDestinationIsIgnored()
    {
        using var rig = new AgentRig(FromRows(Field), At(1.5f, 1.5f));
        rig.Agent.Destination = At(3.5f, 1.5f);

        // One non-finite part is enough to refuse a point, even the height. A refused destination
        // leaves the old one in place, whereas a NaN speed or stopping distance becomes 0.
        Assert.False(rig.Agent.SetDestination(new Vector3(float.NaN, 0f, 1f)));
        rig.Agent.Destination = new Vector3(1f, float.PositiveInfinity, 1f);
        rig.Agent.Speed = float.NaN;
        rig.Agent.StoppingDistance = float.NaN;

        Assert.Equal(At(3.5f, 1.5f), rig.Agent.Destination);
        Assert.Equal(0f, rig.Agent.Speed);
        Assert.Equal(0f, rig.Agent.StoppingDistance);
        Assert.False(rig.Agent.Warp(new Vector3(float.NaN, 0f, 0f)));
    }

    [Fact]
    public void TimeScaleZeroFreezesTheAgent()
    {
        using var rig = new AgentRig(FromRows(Field), At(1.5f, 1.5f));
        rig.Agent.Destination = At(10.5f, 1.5f);
        rig.Test.StepSeconds(0.5);
        var held = rig.Position;

        rig.Test.Engine.Clock.TimeScale = 0f;
        // Frames still run here but game time stands still, so the agent must report zero velocity
        // although it was walking just before.
        rig.Test.StepSeconds(1);

        Assert.Equal(held, rig.Position);
        Assert.Equal(Vector3.Zero, rig.Agent.Velocity);
    }

    [Fact]
    public void BlockingThePathReplansAndABlockElsewhereDoesNot()
    {
        using var rig = new AgentRig(FromRows(Field), At(1.5f, 1.5f), speed: 2f);
        rig.Agent.Destination = At(10.5f, 1.5f);
        rig.Test.Step();

        // Cell (3, 10) is far from the path along z = 1.5, so the grid change must not cost a new
        // plan.
        rig.Grid.SetWalkable(3, 10, false);
        rig.Test.Step();
        Assert.Equal(1, rig.Agent.PlanCount);

        // Closes column 7 from z = 0 to 2, right across the path. The way that is left passes
        // under the wall at x = 5, up through column 6 and over the new block.
        for (int z = 0; z < 3; z++)
        {
            rig.Grid.SetWalkable(7, z, false);
        }

        rig.Test.Step();
        Assert.Equal(2, rig.Agent.PlanCount);
        rig.WalkToEnd();
        Assert.Equal(10.5f, rig.Position.X, 3);
        Assert.Equal(1.5f, rig.Position.Z, 3);
    }

    [Fact]
    public void WarpOrAMoveFromOutsideLandsOnTheNearestWalkablePointAndReplans()
    {
        using var rig = new AgentRig(FromRows(Field), At(1.5f, 1.5f));
        rig.Agent.Destination = At(10.5f, 1.5f);

        // The point is inside the wall, 0.3 from its left edge and 0.7 from its right, so the
        // agent lands 0.01 left of x = 5. Warp replans itself, with no step needed.
        Assert.True(rig.Agent.Warp(At(5.3f, 6.5f)));
        Assert.Equal(4.99f, rig.Position.X, 3);
        Assert.Equal(2, rig.Agent.PlanCount);

        rig.Agent.Transform.Position = At(1.5f, 10.5f);
        // A position written to the transform directly is noticed only when the agent next runs,
        // so the step must come before the count.
        rig.Test.Step();
        Assert.Equal(3, rig.Agent.PlanCount);

        // Put elsewhere while switched off: the old path would lead through the wall from there.
        rig.Agent.GameObject.SetActive(false);
        rig.Agent.Transform.Position = At(3.5f, 5.5f);
        rig.Agent.GameObject.SetActive(true);
        rig.Test.Step();
        Assert.Equal(4, rig.Agent.PlanCount);
        Assert.False(rig.Agent.IsPathPartial);
        rig.WalkToEnd();
        Assert.Equal(10.5f, rig.Position.X, 3);
    }

    [Fact]
    public void AgentStartingOnABlockedCellIsPutOnTheGrid()
    {
        using var rig = new AgentRig(FromRows(Field), At(5.6f, 4.5f));
        rig.Test.Step();
        // From x = 5.6 the right edge of the wall is nearer, 0.4 against 0.6, so the agent is put
        // just past x = 6, without any destination set.
        Assert.Equal(6.01f, rig.Position.X, 3);
    }
}

/*
 * Checks SortearNovaPosicao, which looks for a free spot with ground within a radius of a centre
 * and moves the module there. A first candidate that fits is used within the call; after a
 * rejection the search goes on over later frames. Radius 0 makes each candidate the centre itself,
 * which lets the tests decide whether the search can succeed.
 */
using System.Numerics;
using Game.Config;
using Game.Modules;
using Game.Tests.Support;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Tests.Modules;

public class PlacementTests
{
    private static readonly Vector3 Centre = new(-12f, 0f, 12f);
    private static readonly LayerMask Blockers = LayerMask.Of(Layers.Obstacle);
    private static readonly LayerMask Floor = Layers.GroundMask;

    [Fact]
    public void AFreeFirstCandidateMovesTheModuleInTheSameCall()
    {
        using var f = new ModuleFixture();
        var module = f.Module(0, new Vector3(20, 0, 20));
        var centre = Point(f, Centre);

        // No step follows before the asserts, so the move has to happen inside the call.
        module.SortearNovaPosicao(Blockers, Floor, centre, 4f, true);

        var at = module.Transform.Position;
        Assert.Equal(0f, at.Y);
        Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(Centre.X, Centre.Z)), 0f, 4f);
    }

    [Fact]
    public void WithoutTheDrawTheModuleKeepsItsScenePosition()
    {
        using var f = new ModuleFixture();
        var module = f.Module(0, new Vector3(20, 0, 20));

        // The last argument switches the draw off; three frames are stepped to show that no search
        // was started for later either.
        module.SortearNovaPosicao(Blockers, Floor, Point(f, Centre), 4f, false);
        f.S.T.Step(3);

        Assert.Equal(new Vector3(20, 0, 20), module.Transform.Position);
    }

    [Fact]
    public void EachRejectedCandidateCostsAFrameAndTheSearchOutlastsItsWarning()
    {
        using var f = new ModuleFixture();
        var module = f.Module(0, new Vector3(20, 0, 20));
        // Radius 0: every candidate is the centre, under the obstacle until it goes.
        var rock = f.S.T.Scene.CreateObject("Rock");
        rock.Layer = Layers.Obstacle;
        rock.Transform.Position = Centre;
        var block = rock.AddComponent<BoxCollider>();
        block.Size = Vector3.One;

        module.SortearNovaPosicao(Blockers, Floor, Point(f, Centre), 0f, true);
        // One try per frame, so this runs five frames past the warning threshold: the message must
        // be logged once, not again on each later try, and the module must not have moved.
        f.S.T.Step(CollectiblesController.TriesBeforeWarning + 5);

        Assert.Equal(new Vector3(20, 0, 20), module.Transform.Position);
        Assert.Single(f.S.T.LogLines.Infos, l => l.Contains("1000 tentativas", StringComparison.Ordinal));

        // With the obstacle gone the search succeeds on its own, but not at once: after one frame
        // the module is still in its old place and after the second it is at the centre.
        block.Enabled = false;
        f.S.T.Step();
        Assert.Equal(new Vector3(20, 0, 20), module.Transform.Position);
        f.S.T.Step();
        Assert.Equal(Centre, module.Transform.Position);
    }

    [Fact]
    public void ASpotWithoutGroundIsRejected()
    {
        using var f = new ModuleFixture();
        var module = f.Module(0, new Vector3(20, 0, 20));
        // Chosen far out, where no ground is expected. Nothing blocks the spot, so only the
        // missing floor can keep the module where it was.
        var farOut = new Vector3(200f, 0f, 200f);

        module.SortearNovaPosicao(Blockers, Floor, Point(f, farOut), 0f, true);
        f.S.T.Step(20);

        Assert.Equal(new Vector3(20, 0, 20), module.Transform.Position);
    }

    /// <summary>
    /// Wraps a position in a scene object, since the search takes its centre as a Transform.
    /// </summary>
    private static Transform Point(ModuleFixture f, Vector3 at)
    {
        var go = f.S.T.Scene.CreateObject("Centre");
        go.Transform.Position = at;
        return go.Transform;
    }
}

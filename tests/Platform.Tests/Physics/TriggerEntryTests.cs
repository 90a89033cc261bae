/*
 * Plays trigger scenarios on a PhysicsFixture and compares its journal with the expected lines.
 * Most are entries of the static Cases table: TriggerEntries builds the zone and the ball, takes
 * one step that must stay silent, then runs the entry's script, which changes the scene and steps
 * the world. An entry into a trigger shows up as two lines, one for each side, and both their
 * order and their number count. The remaining tests build their own objects. xUnit creates a new
 * instance for each case, so no journal or world is shared between them.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Physics;

public sealed class TriggerEntryTests : IDisposable
{
    private static readonly Vector3 Inside = Vector3.Zero;
    /// <summary>
    /// The ball's near side is then at 5 - 0.5 = 4.5, well clear of the zone's face at 1.
    /// </summary>
    private static readonly Vector3 Outside = new(5, 0, 0);

    // Each case starts with a trigger box "zone" (2 wide, at the origin) and a solid ball of radius 0.5 outside it;
    // "|" in the journal marks a step the case chose to show.
    private static readonly Dictionary<string, (Action<Case> Script, string[] Expected)> Cases = new()
    {
        ["entry reaches both objects at the next step"] = (c =>
        {
            c.Ball.Transform.Position = Inside;
            c.Mark();
            c.F.Step();
        }, ["|", "zone<ball", "ball<zone"]),
        ["staying inside enters once"] = (c =>
        {
            c.Ball.Transform.Position = Inside;
            c.F.Step();
            // The ball now spans -0.2 to 0.8 in x, still within the zone, so moving during a
            // contact must add no lines.
            c.Ball.Transform.Position = new Vector3(0.3f, 0, 0);
            c.F.Step(3);
        }, ["zone<ball", "ball<zone"]),
        ["leaving and coming back enters again"] = (c =>
        {
            c.Ball.Transform.Position = Inside;
            c.F.Step();
            c.Ball.Transform.Position = Outside;
            // This step sees the ball outside and so ends the contact. Without it the ball would
            // be inside at two steps in a row, which counts as staying.
            c.F.Step();
            c.Mark();
            c.Ball.Transform.Position = Inside;
            c.F.Step();
        }, ["zone<ball", "ball<zone", "|", "zone<ball", "ball<zone"]),
        ["a collider switched off and on again enters again, even within one frame"] = (c =>
        {
            c.Ball.Transform.Position = Inside;
            c.F.Step();
            var collider = c.Ball.GetComponent<Collider>()!;
            collider.Enabled = false;
            c.F.Step();
            c.Mark();
            collider.Enabled = true;
            c.F.Step();
            c.Mark();
            // No step runs between off and on, so the collider is enabled at both steps around the
            // switch. A new entry is still expected, so comparing only the state seen at each step
            // would not be enough.
            collider.Enabled = false;
            collider.Enabled = true;
            c.F.Step();
        }, ["zone<ball", "ball<zone", "|", "zone<ball", "ball<zone", "|", "zone<ball", "ball<zone"]),
        ["the trigger itself switched off and on enters again"] = (c =>
        {
            c.Ball.Transform.Position = Inside;
            c.F.Step();
            c.Zone.GetComponent<Collider>()!.Enabled = false;
            c.F.Step();
            c.Mark();
            c.Zone.GetComponent<Collider>()!.Enabled = true;
            c.F.Step();
        }, ["zone<ball", "ball<zone", "|", "zone<ball", "ball<zone"]),
        ["a deactivated object leaves and enters again when active"] = (c =>
        {
            c.Ball.Transform.Position = Inside;
            c.F.Step();
            c.Ball.SetActive(false);
            c.F.Step(2);
            c.Mark();
            c.Ball.SetActive(true);
            c.F.Step();
        }, ["zone<ball", "ball<zone", "|", "zone<ball", "ball<zone"]),
        ["an inactive object hears nothing while others still enter"] = (c =>
        {
            c.Zone.SetActive(false);
            c.Ball.Transform.Position = Inside;
            c.F.Step();
        }, []),
        ["a destroyed object leaves for good"] = (c =>
        {
            c.Ball.Transform.Position = Inside;
            c.F.Step();
            c.Ball.Destroy();
            c.F.Step();
            c.Mark();
            // A second ball at the same spot shows that the zone still reports, and that nothing
            // of the destroyed ball is reported with it.
            c.F.Sphere("late", Inside, 0.5f);
            c.F.Step();
        }, ["zone<ball", "ball<zone", "|", "zone<late", "late<zone"]),
        ["a collider made inside a trigger enters at the first step"] = (c =>
        {
            // Spans 0 to 1 in x, so it overlaps the zone from the moment it is made; an entry does
            // not need an earlier step outside.
            c.F.Box("crate", new Vector3(0.5f, 0, 0), Vector3.One);
            c.F.Step();
        }, ["zone<crate", "crate<zone"]),
        ["two triggers enter each other"] = (c =>
        {
            c.Ball.GetComponent<Collider>()!.IsTrigger = true;
            c.Ball.Transform.Position = Inside;
            c.F.Step();
        }, ["zone<ball", "ball<zone"]),
        ["two solids never enter"] = (c =>
        {
            c.Zone.GetComponent<Collider>()!.IsTrigger = false;
            c.Ball.Transform.Position = Inside;
            c.F.Step();
        }, []),
        ["colliders of one body do not trigger each other"] = (c =>
        {
            c.Ball.AddComponent<Rigidbody>();
            c.Zone.Transform.SetParent(c.Ball.Transform);
            c.Ball.Transform.Position = Inside;
            c.F.Step();
        }, []),
        ["a body put on over two touching colliders makes them one"] = (c =>
        {
            c.Ball.Transform.Position = Inside;
            // Parenting alone does not join the two: with no Rigidbody above them the first step
            // still reports an entry. Only the body added later makes them one, which is why
            // nothing stands between the two marks.
            c.Zone.Transform.SetParent(c.Ball.Transform);
            c.F.Step();
            c.Mark();
            c.Ball.AddComponent<Rigidbody>();
            c.F.Step();
            c.Mark();

            // Their contact ended with the body: apart again, they enter anew.
            c.Zone.Transform.SetParent(null);
            c.F.Step();
        }, ["zone<ball", "ball<zone", "|", "|", "zone<ball", "ball<zone"]),
        ["hung under a body where it stands, a collider joins it; taken down, it is its own again"] = (c =>
        {
            c.Ball.AddComponent<Rigidbody>();
            c.Ball.Transform.Position = Inside;
            c.F.Step();
            c.Mark();
            // Joining the body ends the contact silently. Once the zone is taken down again the
            // pair enters anew, although neither object has moved since the first entry.
            c.Zone.Transform.SetParent(c.Ball.Transform);
            c.F.Step();
            c.Mark();
            c.Zone.Transform.SetParent(null);
            c.F.Step();
        }, ["zone<ball", "ball<zone", "|", "|", "zone<ball", "ball<zone"]),
        ["an ignored pair stays silent until restored"] = (c =>
        {
            var zone = c.Zone.GetComponent<Collider>()!;
            var ball = c.Ball.GetComponent<Collider>()!;
            c.F.World.IgnoreCollision(zone, ball);
            c.Ball.Transform.Position = Inside;
            c.F.Step(2);
            c.Mark();
            // Lifting the ignore is enough for an entry at the next step; the ball has been inside
            // all along and need not leave first.
            c.F.World.IgnoreCollision(zone, ball, ignore: false);
            c.F.Step();
        }, ["|", "zone<ball", "ball<zone"]),
        ["no steps while time stands still"] = (c =>
        {
            // At a time scale of 0 the three calls below run no physics step, so the overlap is
            // first noticed after the scale returns to 1.
            c.F.Engine.Clock.TimeScale = 0;
            c.Ball.Transform.Position = Inside;
            c.F.Step(3);
            c.Mark();
            c.F.Engine.Clock.TimeScale = 1;
            c.F.Step();
        }, ["|", "zone<ball", "ball<zone"]),
        ["layers that are not paired stay silent until paired"] = (c =>
        {
            // The zone is on layer 0 and the ball goes to layer 3, which this pair does not cover.
            // The later pair is written (3, 0), and the order of its two numbers does not matter.
            c.F.World.TriggerLayers = TriggerLayerPairs.Only((0, 5));
            c.Ball.Layer = 3;
            c.Ball.Transform.Position = Inside;
            c.F.Step(2);
            c.Mark();
            c.F.World.TriggerLayers = TriggerLayerPairs.Only((3, 0));
            c.F.Step();
        }, ["|", "zone<ball", "ball<zone"]),
        ["unpairing ends a contact, pairing again enters again"] = (c =>
        {
            c.Ball.Transform.Position = Inside;
            c.F.Step();
            // This pair covers neither object, so the contact ends at the next step though nothing
            // has moved. That is what makes the entry after the mark a new one.
            c.F.World.TriggerLayers = TriggerLayerPairs.Only((5, 6));
            c.F.Step();
            c.Mark();
            c.F.World.TriggerLayers = TriggerLayerPairs.Every;
            c.F.Step();
        }, ["zone<ball", "ball<zone", "|", "zone<ball", "ball<zone"]),
        ["a trigger riding on a body enters, leaves and enters again"] = (c =>
        {
            c.Ball.AddComponent<Rigidbody>();
            c.Ball.GetComponent<Collider>()!.IsTrigger = true;
            c.Ball.Transform.Position = Inside;
            c.F.Step();
            c.Ball.Transform.Position = Outside;
            c.F.Step();
            c.Mark();
            c.Ball.Transform.Position = new Vector3(0.6f, 0, 0.6f);
            c.F.Step(2);
        }, ["zone<ball", "ball<zone", "|", "zone<ball", "ball<zone"]),
        ["two triggers riding on bodies enter each other"] = (c =>
        {
            c.Zone.AddComponent<Rigidbody>();
            c.Ball.AddComponent<Rigidbody>();
            c.Ball.GetComponent<Collider>()!.IsTrigger = true;
            c.Zone.Transform.Position = new Vector3(40, 0, -40);
            c.F.Step();
            // The centres are 1.2 apart in x, less than 1 + 0.5 = 1.5, so the shapes overlap. The
            // step before saw them far apart, with the zone already moved away.
            c.Ball.Transform.Position = new Vector3(41.2f, 0, -40);
            c.F.Step();
        }, ["zone<ball", "ball<zone"]),
        ["passing clean through between two steps is not an entry"] = (c =>
        {
            c.Ball.Transform.Position = Inside;
            // Replaces the position above before any step has run, so the world only meets the
            // ball at (-5, 0, 0). Entries come from positions at a step, not from the path between
            // them.
            c.Ball.Transform.Position = -Outside;
            c.F.Step();
        }, []),
    };

    private readonly PhysicsFixture _f = new();

    /// <summary>
    /// Hands out only the keys; TriggerEntries looks up the script and the expected lines by name.
    /// A new entry in the table thus becomes a test by itself.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void TriggerEntries(string name)
    {
        var zone = _f.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var ball = _f.Sphere("ball", Outside, 0.5f);
        // Lets the world see the ball outside first. The journal must be empty here, so whatever
        // is compared at the end was caused by the script.
        _f.Step();
        Assert.Empty(_f.TakeJournal());

        var (script, expected) = Cases[name];
        script(new Case(_f, zone, ball));

        Assert.Equal(expected, _f.Journal);
    }

    /// <summary>
    /// The ball enters two equal triggers in one step. The callback on "first" disables or destroys
    /// it, so the entry into "second" must be dropped, while the ball still gets its own half of
    /// the entry with "first".
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACallbackThatSwitchesOffOrDestroysStopsLaterEntriesOfTheStep(bool destroy)
    {
        var first = _f.Box("first", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        _f.Box("second", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var ball = _f.Sphere("ball", Outside, 0.5f);
        var stopper = first.AddComponent<SwitchOffOnEntry>();
        stopper.Target = ball.GetComponent<Collider>();
        stopper.Destroys = destroy;
        _f.Step();

        ball.Transform.Position = Inside;
        _f.Step();

        // The two zones overlap and enter each other as well, so only the lines that name the ball
        // are compared.
        Assert.Equal(["first<ball", "ball<first"], _f.Journal.Where(e => e.Contains("ball", StringComparison.Ordinal)));
    }

    [Fact]
    public void LayerPairsAreSymmetricAndRefuseLayersOutOfRange()
    {
        // Layer 9 is paired with itself, while 8 is paired with 10 only, so 8 with 8 must not
        // report. Layer 32 is out of range: asking about it gives false, but building a pair with
        // it throws.
        var pairs = TriggerLayerPairs.Only((8, 10), (9, 9));
        Assert.True(pairs.Reports(10, 8));
        Assert.True(pairs.Reports(9, 9));
        Assert.False(pairs.Reports(8, 8));
        Assert.False(pairs.Reports(8, 32));
        Assert.Equal(LayerMask.Of(10), pairs.PartnersOf(8));
        Assert.Throws<ArgumentOutOfRangeException>(() => TriggerLayerPairs.Only((8, 32)));
    }

    [Fact]
    public void AContactBetweenUnpairedLayersIsNotTouching()
    {
        var zone = _f.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).GetComponent<Collider>()!;
        _f.Sphere("ball", Inside, 0.5f, layer: 4);
        var found = new List<Collider>();
        _f.Step();
        Assert.Equal(1, _f.World.TouchingAtLastStep(zone, found));

        // Leaves out layer 4, where the ball is, so the contact must be gone after the next step
        // although the ball stays in place.
        _f.World.TriggerLayers = TriggerLayerPairs.Only((0, 0));
        _f.Step();
        Assert.Equal(0, _f.World.TouchingAtLastStep(zone, found));
    }

    [Fact]
    public void WhatTouchesATriggerIsKnownUntilItLeaves()
    {
        var zone = _f.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).GetComponent<Collider>()!;
        var ball = _f.Sphere("ball", Inside, 0.5f);
        _f.Sphere("far", Outside, 0.5f);
        var found = new List<Collider>();

        _f.Step(3);
        Assert.Equal(1, _f.World.TouchingAtLastStep(zone, found));
        Assert.Same(ball.GetComponent<Collider>(), found[0]);
        // The same list serves each query and its first item must now be the zone, so a query has
        // to replace what the previous one left there.
        Assert.Equal(1, _f.World.TouchingAtLastStep(ball.GetComponent<Collider>()!, found));
        Assert.Same(zone, found[0]);

        ball.Transform.Position = Outside + new Vector3(0, 3, 0);
        _f.Step();
        Assert.Equal(0, _f.World.TouchingAtLastStep(zone, found));
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Carries one test's fixture and objects into the scripts, which live in a static table and so
    /// cannot reach instance fields.
    /// </summary>
    private sealed class Case(PhysicsFixture f, GameObject zone, GameObject ball)
    {
        public PhysicsFixture F { get; } = f;

        public GameObject Zone { get; } = zone;

        public GameObject Ball { get; } = ball;

        public void Mark() => F.Journal.Add("|");
    }

    private sealed class SwitchOffOnEntry : Component
    {
        public Collider? Target { get; set; }

        public bool Destroys { get; set; }

        protected override void OnTriggerEntered(Collider other)
        {
            // The zone carrying this component also overlaps the second zone, and that entry
            // arrives here too; only the target may set off the switch.
            if (other != Target)
            {
                return;
            }

            if (Destroys)
            {
                Target.GameObject.Destroy();
            }
            else
            {
                Target.Enabled = false;
            }
        }
    }
}

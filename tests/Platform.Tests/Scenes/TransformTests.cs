/*
 * Checks that a transform's world values and its Version stay right through moves, turns, scalings
 * and changes of parent. The tests build small hierarchies in an empty scene, write local or world
 * values at one level and read the result at another. Many of them read a world value before
 * writing, because a value that was already worked out is the one that can go stale. The last test
 * compares thousands of random operations with FromScratch, which recomputes each world value from
 * the local ones up to the root.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// The rows go from a parent that changes nothing, through a quarter turn with an even scale of
    /// 2, to a turn on three axes with an uneven scale.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Parents => new()
    {
        { new Vector3(0, 0, 0), new Vector3(0, 0, 0), new Vector3(1, 1, 1) },
        { new Vector3(3, -2, 7), new Vector3(0, 90, 0), new Vector3(2, 2, 2) },
        { new Vector3(-1, 4, 0), new Vector3(30, 45, 10), new Vector3(0.5f, 3, 1) },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void ReparentingKeepsWorldPositionRotationAndScale(Vector3 parentPosition, Vector3 parentEuler, Vector3 parentScale)
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        var parent = t.Scene.CreateObject("parent").Transform;
        parent.Position = parentPosition;
        parent.EulerAngles = parentEuler;
        parent.LocalScale = parentScale;
        var child = t.Scene.CreateObject("child").Transform;
        // The child has no parent yet, so these are world values, its local scale included. They
        // are what SetParent has to preserve.
        child.Position = new Vector3(1, 2, 3);
        child.Rotation = Rotations.FromEuler(0, 20, 0);
        child.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);

        child.SetParent(parent);

        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), child.Position) < 1e-4f, child.Position.ToString());
        // A quaternion and its negative stand for the same rotation, so the directions they turn
        // forward to are compared instead of their components.
        Assert.True(Rotations.AngleBetween(Rotations.Forward(Rotations.FromEuler(0, 20, 0)), child.Forward) < 0.05f);
        // Under a parent that is both turned and unevenly scaled, a child's world shape can be
        // sheared, which three scale numbers cannot express. The third row (0.5 against 3)
        // therefore skips this check, while the first two pass the condition.
        if (parentEuler == Vector3.Zero || parentScale.X == parentScale.Y)
        {
            Assert.True(Vector3.Distance(new Vector3(1.5f, 1.5f, 1.5f), child.LossyScale) < 1e-4f, child.LossyScale.ToString());
        }
    }

    [Fact]
    public void ChildrenFollowTheirParent()
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        var parent = t.Scene.CreateObject("parent");
        // The child is made while the parent is still at the origin and unturned, so the later
        // writes have to carry it along.
        var child = parent.CreateChild("child", new Vector3(0, 0, 2));
        parent.Transform.Rotation = Rotations.FromEuler(0, 90, 0);
        parent.Transform.Position = new Vector3(10, 0, 0);

        // A quarter turn right sends local +Z to world +X.
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-4f, child.Transform.Position.ToString());
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnAncestor()
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        var a = t.Scene.CreateObject("a");
        var b = a.CreateChild("b");
        // Putting a under its own child would close a loop, and a walk up the parents would never
        // end. The call is ignored without an exception and the old hierarchy stands.
        a.Transform.SetParent(b.Transform);
        Assert.Null(a.Transform.Parent);
        Assert.Same(a.Transform, b.Transform.Parent);
    }

    /// <summary>Moves read between, or not: the grandchild's world place and its change number must follow every
    /// move of the top, whether or not something read it in between.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void DescendantsFollowEveryMoveWhetherReadBetweenOrNot(bool readChildBetween, bool readGrandchildBetween)
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        var top = t.Scene.CreateObject("top");
        var child = top.CreateChild("child", new Vector3(0, 0, 1));
        var grandchild = child.CreateChild("grandchild", new Vector3(0, 0, 1)).Transform;
        // Works out the grandchild's world place once, so that the first move already has an
        // earlier result to outdate.
        _ = grandchild.Position;
        for (int move = 1; move <= 3; move++)
        {
            int version = grandchild.Version;
            top.Transform.Position = new Vector3(move, 0, 0);
            // Reading one level and not the other leaves some descendants up to date and others
            // not. The rotation below has to reach the grandchild from each of these states.
            if (readChildBetween)
            {
                _ = child.Transform.Position;
            }

            if (readGrandchildBetween)
            {
                _ = grandchild.Position;
            }

            top.Transform.Rotation = Rotations.FromEuler(0, 90 * move, 0);
            Assert.NotEqual(version, grandchild.Version);
            // The grandchild sits 2 along the top's local Z. In move 1 a turn of 90 degrees makes
            // that (2, 0, 0), so it is expected at (3, 0, 0); in move 2 a half turn makes it (0,
            // 0, -2), which gives (2, 0, -2).
            var expected = new Vector3(move, 0, 0) + Vector3.Transform(new Vector3(0, 0, 2), Rotations.FromEuler(0, 90 * move, 0));
            Assert.True(Vector3.Distance(expected, grandchild.Position) < 1e-4f, $"move {move}: {grandchild.Position}, not {expected}");
        }
    }

    /// <summary>
    /// The flag says whether the write must change the version. The rows that must not change it
    /// repeat the values the test below gives to top, so the two have to be edited together.
    /// </summary>
    public static TheoryData<string, Action<Transform>, bool> Writes => new()
    {
        { "the same position", t => t.LocalPosition = new Vector3(1, 2, 3), false },
        { "the same position, through the world", t => t.Position = t.Position, false },
        { "the same rotation", t => t.LocalRotation = Rotations.FromEuler(0, 30, 0), false },
        { "the same scale", t => t.LocalScale = new Vector3(2, 2, 2), false },
        { "another position", t => t.LocalPosition = new Vector3(1, 2, 3.001f), true },
        { "another rotation", t => t.LocalRotation = Rotations.FromEuler(0, 31, 0), true },
        { "another scale", t => t.LocalScale = new Vector3(2, 2, 2.5f), true },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void WritingWhatIsThereAlreadyTellsNobody(string write, Action<Transform> act, bool changes)
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        var top = t.Scene.CreateObject("top").Transform;
        top.LocalPosition = new Vector3(1, 2, 3);
        top.LocalRotation = Rotations.FromEuler(0, 30, 0);
        top.LocalScale = new Vector3(2, 2, 2);
        var child = top.GameObject.CreateChild("child", new Vector3(0, 0, 1)).Transform;
        // Brings the child's world values up to date before the versions are noted, so that a
        // later difference comes from the write under test.
        _ = child.Position;
        int version = top.Version;
        int childVersion = child.Version;

        act(top);

        // Comparing the two booleans checks both directions: a real change must alter the version,
        // and a repeated value must leave it as it was.
        Assert.True(changes == (top.Version != version), write);
        Assert.True(changes == (child.Version != childVersion), write);
    }

    [Fact]
    public void AZeroOfTheOtherSignIsAChange()
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        var top = t.Scene.CreateObject("top").Transform;
        top.LocalPosition = new Vector3(0f, 1f, 0f);
        int version = top.Version;
        // -0f == 0f is true, so a setter that compared with == would drop this write. The sign has
        // to arrive in the world position as well.
        top.LocalPosition = new Vector3(-0f, 1f, 0f);
        Assert.NotEqual(version, top.Version);
        Assert.True(float.IsNegative(top.Position.X));
    }

    /// <summary>The world values worked out from the local ones all the way up, with nothing kept between reads.</summary>
    private static (Vector3 Position, Quaternion Rotation, Vector3 Scale) FromScratch(Transform t)
    {
        if (t.Parent is null)
        {
            return (t.LocalPosition, t.LocalRotation, t.LocalScale);
        }

        var (position, rotation, scale) = FromScratch(t.Parent);
        // The parent's scale applies first, then its rotation, then its position. With a parent at
        // (10, 0, 0), unturned and scaled by 2, a local (1, 0, 0) lands at (12, 0, 0). Scales
        // multiply axis by axis, without regard to rotation.
        return (position + Vector3.Transform(t.LocalPosition * scale, rotation), Quaternion.Normalize(rotation * t.LocalRotation), scale * t.LocalScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void WorldValuesStayRightThroughAnyMixOfMovesReadsAndReparentings(int seed)
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        // The seed fixes the sequence of operations, so a failing case can be run again.
        var random = new Random(seed);
        var nodes = new List<Transform>();
        for (int i = 0; i < 12; i++)
        {
            var node = t.Scene.CreateObject("n" + i).Transform;
            // About three nodes in four get a parent. It is picked from the nodes before this one,
            // so no loop can arise here.
            if (i > 0 && random.Next(4) > 0)
            {
                node.SetParent(nodes[random.Next(i)], keepWorld: false);
            }

            nodes.Add(node);
        }

        // Whole numbers from -3 to 3 on each axis. The small range makes it likely that a write
        // repeats a value or sets a zero.
        Vector3 Any() => new(random.Next(-3, 4), random.Next(-3, 4), random.Next(-3, 4));
        for (int step = 0; step < 3000; step++)
        {
            var node = nodes[random.Next(nodes.Count)];
            // Cases 0 to 4 write; 5 and 6 both fall to the default, so about two steps in seven
            // read and compare.
            switch (random.Next(7))
            {
                case 0: node.LocalPosition = Any(); break;
                case 1: node.LocalRotation = Rotations.FromEuler(Any() * 30f); break;
                case 2: node.LocalScale = new Vector3(random.Next(1, 4)); break;
                case 3: node.LocalPosition = node.LocalPosition; break;
                // One time in five the node becomes a root. Otherwise the pick may be the node
                // itself or one of its descendants, so refused parents are part of the mix too.
                case 4: node.SetParent(random.Next(5) == 0 ? null : nodes[random.Next(nodes.Count)], keepWorld: random.Next(2) == 0); break;
                default:
                    // Reads, of one node or of every node, in a random order: what is read decides what is clean.
                    foreach (var read in random.Next(3) == 0 ? nodes.OrderBy(_ => random.Next()).ToList() : [node])
                    {
                        var expected = FromScratch(read);
                        // These comparisons have no tolerance, so FromScratch must do the same
                        // arithmetic in the same order as Transform. Regrouping a product in
                        // either one can fail the test through rounding alone.
                        Assert.Equal(expected.Position, read.Position);
                        Assert.Equal(expected.Rotation, read.Rotation);
                        Assert.Equal(expected.Scale, read.LossyScale);
                    }

                    break;
            }
        }
    }
}

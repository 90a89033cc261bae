using System.Numerics;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>Which props stand between the camera and the player: a 2 × 2 × 2 box on the ground at the origin.</summary>
public sealed class OccluderFadeTests : IDisposable
{
    private readonly GameTestEngine _t = new();
    private ViewOccluder _box = null!;

    public OccluderFadeTests()
    {
        _t.Engine.Scenes.Register(77, "occluder", scene =>
        {
            _box = scene.CreateObject("Box").AddComponent<ViewOccluder>();
            _box.Center = new Vector3(0f, 1f, 0f);
            _box.Size = new Vector3(2f);
        });
        _t.Engine.Scenes.LoadNow(77);
    }

    public static TheoryData<Vector3, Vector3, bool> Views => new()
    {
        // Eye, feet, blocked.
        { new(0f, 6f, -10f), new(0f, 0f, 3f), true },      // the box between them
        { new(0f, 6f, -10f), new(0f, 0f, -4f), false },    // the player in front of the box
        { new(0f, 30f, -10f), new(0f, 0f, 3f), false },    // seen over it from high up
        { new(4f, 6f, -10f), new(4f, 0f, 3f), false },     // both well to the side
        { new(1.2f, 6f, -10f), new(1.2f, 0f, 3f), true },  // grazing its side, within the body's margin
        { new(0f, 1f, -10f), new(0f, 0f, 10f), true },     // level with it, straight through
        { new(3f, 1f, -10f), new(3f, 0f, 10f), false },    // level with it, beside it (no sideways motion)
        { new(-10f, 1f, 0f), new(10f, 0f, 0f), true },     // along x
        { new(0f, 6f, 0f), new(0f, 0f, 0.5f), false },     // standing in it, watched from above
        { new(0f, 6f, -10f), new(0f, 0f, 1.8f), true },    // just past it, the legs hidden
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void APropIsInTheWayExactlyWhenItCoversPartOfTheBody(Vector3 eye, Vector3 feet, bool blocked) =>
        Assert.Equal(blocked, OccluderFade.Blocks(_box, eye, feet));

    [Fact]
    public void TheBoxFollowsThePropWhenItMoves()
    {
        Assert.True(OccluderFade.Blocks(_box, new Vector3(0f, 6f, -10f), new Vector3(0f, 0f, 3f)));
        _box.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.False(OccluderFade.Blocks(_box, new Vector3(0f, 6f, -10f), new Vector3(0f, 0f, 3f)));
        Assert.True(OccluderFade.Blocks(_box, new Vector3(10f, 6f, -10f), new Vector3(10f, 0f, 3f)));
    }

    public void Dispose() => _t.Dispose();
}

/*
 * Checks that BlockCharacterCollision makes physics ignore the pair of colliders it is given, from
 * the start of the scene. The scene is built inside a registered callback, and loading it brings
 * the components up as in a normal scene start. A logging component on the blocker shows whether a
 * trigger entry slipped through.
 */
using System.Numerics;
using Game.Player;
using Game.Tests.Support;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Tests.Player;

public class BlockCharacterCollisionTests
{
    private const int SceneIndex = 42;

    [Fact]
    public void TheTwoCollidersOfACharacterStopSeeingEachOtherAtStartUp()
    {
        using var t = new GameTestEngine();
        // Assigned inside the scene callback, which runs during LoadNow, so both are set before
        // the asserts read them.
        CapsuleCollider body = null!;
        CapsuleCollider blocker = null!;
        var entries = new List<string>();
        t.Engine.Scenes.Register(SceneIndex, "block", scene =>
        {
            var character = scene.CreateObject("Character");
            body = character.AddComponent<CapsuleCollider>();
            var block = scene.CreateObject("Blocker");
            // Only 0.2 away from the body, so the two capsules overlap and would report an entry
            // if the pair were not ignored.
            block.Transform.Position = new Vector3(0f, 0f, 0.2f);
            blocker = block.AddComponent<CapsuleCollider>();
            blocker.IsTrigger = true;
            block.AddComponent<EntryLog>().Entries = entries;
            var guard = character.AddComponent<BlockCharacterCollision>();
            guard.characterCollider = body;
            guard.characterBlockCollider = blocker;
        });
        t.Engine.Scenes.LoadNow(SceneIndex);

        t.Step(3);

        Assert.True(t.Engine.Service<PhysicsWorld>().IsCollisionIgnored(body, blocker));
        // The list stays empty only if the pair is ignored before the first trigger check;
        // ignoring it a frame late would leave an entry.
        Assert.Empty(entries);
    }

    /// <summary>
    /// Records the name of whatever enters the trigger on its object, in a list the test holds.
    /// </summary>
    private sealed class EntryLog : Component
    {
        public List<string> Entries { get; set; } = new();

        protected override void OnTriggerEntered(Collider other) => Entries.Add(other.Name);
    }
}

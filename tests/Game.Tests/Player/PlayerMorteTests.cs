/*
 * Checks which material a dead body shows once PlayerMorte has started. Each test registers a
 * small scene with a body from DeadBodyBuilder, loads it, steps one frame so that the component
 * starts, and compares materials by reference.
 */
using System.Numerics;
using Game.Characters;
using Game.Player;
using Game.Tests.Support;
using Platform.Graphics;
using Platform.Scenes;

namespace Game.Tests.Player;

public class PlayerMorteTests
{
    private const int SceneIndex = 43;

    [Fact]
    public void TheBodyWearsTheMaterialItWasGivenBeforeItStarted()
    {
        using var t = new GameTestEngine();
        var skin = new Material("victim", Color.FromBytes(200, 40, 40));
        GameObject? template = null;
        t.Engine.Scenes.Register(SceneIndex, "bodies", scene =>
        {
            template = scene.CreateObject("Body template");
            // Kept inactive so that it never starts; it serves below as the body that must not
            // have changed.
            template.SetActive(false);
            DeadBodyBuilder.Build(template);
        });
        t.Engine.Scenes.LoadNow(SceneIndex);
        // Created inactive, because the material has to be assigned before the component starts.
        // Activating it first would test a different order.
        var copy = new Template("Body", go => DeadBodyBuilder.Build(go)).Instantiate(t.Scene, new Vector3(3, 0, 3), Quaternion.Identity, active: false);
        copy.GetComponent<PlayerMorte>()!.material = skin;

        copy.SetActive(true);
        t.Step();

        var body = copy.GetComponent<PlayerMorte>()!;
        Assert.Same(skin, body.renderer!.Material);
        Assert.All(body.skinParts, r => Assert.Same(skin, r.Material));
        // Three skin parts plus the main renderer, so the check above cannot pass on an empty
        // list.
        Assert.Equal(4, body.skinParts.Count + 1);
        var untouched = template!.GetComponent<PlayerMorte>()!;
        Assert.NotSame(skin, untouched.renderer!.Material);
        // Lying on its back on the ground.
        Assert.InRange(MathF.Abs(body.renderer.Transform.Up.Y), 0f, 0.01f);
        Assert.Equal(CharacterBuilder.BodyRadius, body.renderer.Transform.Position.Y, 3);
    }

    [Fact]
    public void WithoutAMaterialTheBodyKeepsItsOwn()
    {
        using var t = new GameTestEngine();
        t.Engine.Scenes.Register(SceneIndex, "bodies", scene => DeadBodyBuilder.Build(scene.CreateObject("Body")));
        t.Engine.Scenes.LoadNow(SceneIndex);
        // Taken before the first frame, while the body still has the material it was built with.
        var before = t.Find<PlayerMorte>().renderer!.Material;

        t.Step();

        Assert.Same(before, t.Find<PlayerMorte>().renderer!.Material);
    }
}

/*
 * Checks the player that PlayerScene builds: its hats, its magnet, its footing and its saved
 * profile. Each test makes its own scene and reads the parts through PlayerController, so the
 * tests depend on how the builder fills that component's fields.
 */
using Game.Config;
using Game.Player;
using Game.Profile;
using Game.Tests.Support;
using Platform.Input;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.Characters;

public class PlayerBuilderTests
{
    [Fact]
    public void EveryHatButTheBareHeadIsAShapeOnTheHead()
    {
        using var s = new PlayerScene();
        var hats = s.Player._chapeusObjetos;

        // The array is indexed by the number of the hat's id. The bare head, HAT001, has no
        // object, so code that reads this array must accept null.
        Assert.Null(hats[0]);
        Assert.Null(hats[(int)ChapeusIds.HAT001]);
        // _ultimaChave marks the end of the ids and is no hat, so the loop stops before it.
        for (int id = (int)ChapeusIds.HAT002; id < (int)ChapeusIds._ultimaChave; id++)
        {
            var hat = hats[id]!;
            Assert.Equal("Head", hat.Transform.Parent!.GameObject.Name);
            var shapes = new List<MeshRenderer>();
            // Inactive children are included so that a hat counts even while it is not shown.
            hat.GetComponentsInChildren(shapes, includeInactive: true);
            Assert.NotEmpty(shapes);
            Assert.All(shapes, r => Assert.NotNull(r.Material));
        }
    }

    [Fact]
    public void TheMagnetIsAnInactiveTriggerUntilItIsSwitchedOn()
    {
        using var s = new PlayerScene();
        var magnet = s.Player._magnetObject!;

        Assert.Equal(Tags.Magnet, magnet.Tag);
        Assert.False(magnet.ActiveSelf);
        Assert.True(magnet.GetComponent<SphereCollider>()!.IsTrigger);

        s.Player.ActivateMagnet(true);

        Assert.True(magnet.ActiveInHierarchy);
        // Being active is not enough for the magnet to work: its collider must also have entered
        // the physics world.
        Assert.True(magnet.GetComponent<SphereCollider>()!.IsInWorld);
    }

    [Fact]
    public void ThePlayerStandsOnTheFloorAndIsTheOneInTheSlot()
    {
        using var s = new PlayerScene();
        s.Devices.Press(Key.W);
        // Grounding and height are read after 20 frames of walking, so they show where the mover
        // keeps the player and not just where it was placed.
        s.T.Step(20);

        Assert.Same(s.Player, PlayerController.GetInstance());
        Assert.Same(s.Player, s.Manager.GetPlayer());
        Assert.Same(s.Move, s.Player.PlayerMove());
        Assert.True(s.Root.GetComponent<CharacterMover>()!.IsGrounded);
        Assert.InRange(s.Root.Transform.Position.Y, -0.01f, 0.1f);
        Assert.Equal(Tags.Jogador, s.Root.Tag);
    }

    [Fact]
    public void TheProfileIsLoadedAtCreationAndSavedOnRequest()
    {
        using var s = new PlayerScene();
        // Loading a profile at creation must not write one: the key appears only after Salvar.
        Assert.False(s.T.Preferences.HasKey(SaveGameManager.ChaveSave));

        s.Player.playerStatus.SetNome("Ana");
        s.Player.Salvar();

        // Reads the raw JSON, so it depends on the field name nome and on there being no space
        // after the colon.
        Assert.Contains("\"nome\":\"Ana\"", s.T.Preferences.GetString(SaveGameManager.ChaveSave));
    }
}

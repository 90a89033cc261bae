/*
 * Moves the player with Reposicionar while a module is carried and W is held, then follows the
 * engine clock to check that movement stays off for a tenth of a second and comes back with the
 * module still attached.
 */
using System.Numerics;
using Game.Config;
using Game.Tests.Support;
using Platform.Input;

namespace Game.Tests.Player;

public class RepositionTests
{
    [Fact]
    public void AFallPutsTheCharacterBackAndGivesInputBackAfterATenthOfASecond()
    {
        using var s = new PlayerScene();
        var module = s.AddModule(ModuleIds.MOD001, new Vector3(9, 0, 9));
        s.PickUp(module);
        s.Devices.Press(Key.W);
        s.T.Step(20);
        var back = new Vector3(-4f, 0.2f, 5f);

        s.Player.Reposicionar(back);
        double at = s.T.Engine.Clock.Time;

        Assert.False(s.Move.Enabled);
        Assert.False(s.Move.Input.CharacterControls.enabled);
        Assert.Equal(back, s.Root.Transform.Position);
        Assert.Equal(Quaternion.Identity, s.Root.Transform.Rotation);

        // The 1e-6 absorbs rounding in the clock, so the step that lands on 0.1 ends the loop. The
        // inner check repeats the condition because movement may already be back on after that
        // step.
        while (s.T.Engine.Clock.Time - at < 0.1 - 1e-6)
        {
            s.T.Step();
            if (s.T.Engine.Clock.Time - at < 0.1 - 1e-6)
            {
                Assert.False(s.Move.Enabled);
                Assert.Equal(back, s.Root.Transform.Position);
            }
        }

        Assert.True(s.Move.Enabled);
        Assert.True(s.Move.Input.CharacterControls.enabled);
        s.T.Step(10);
        Assert.True(s.Root.Transform.Position.Z > back.Z + 0.5f, "walking again with the key still held");
        Assert.Same(s.Player.modulesParent!.Transform, module.Transform.Parent);
    }
}

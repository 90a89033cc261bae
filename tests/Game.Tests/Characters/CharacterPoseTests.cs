/*
 * Checks how the built figure moves its arms and body when the player carries, walks, stops and
 * wins. Each test drives a PlayerScene through input or a direct call, steps frames, then reads
 * the transforms of Figure and its arms.
 */
using Game.Config;
using Game.Tests.Support;
using Platform.Input;

namespace Game.Tests.Characters;

public class CharacterPoseTests
{
    [Fact]
    public void CarryingHoldsBothArmsOutInFront()
    {
        using var s = new PlayerScene();
        var left = s.Root.Transform.Find("Figure")!.Find("LeftArm")!;
        var right = s.Root.Transform.Find("Figure")!.Find("RightArm")!;
        Assert.True(left.Up.Y > 0.99f, "arms hang while empty-handed");

        s.PickUp(s.AddModule(ModuleIds.MOD001, new System.Numerics.Vector3(9, 0, 9)));
        s.T.Step(2);

        // An arm hangs along its pivot's down; held out, that points forward.
        Assert.True(-left.Up.Z > 0.9f && -right.Up.Z > 0.9f, $"left {left.Up}, right {right.Up}");
    }

    [Fact]
    public void WalkingBobsTheFigureAndStandingStillSettlesIt()
    {
        using var s = new PlayerScene();
        var figure = s.Root.Transform.Find("Figure")!;
        s.Devices.Press(Key.W);
        // A bob is a change over time, so the height is recorded on each of 60 frames and the
        // spread between highest and lowest is judged.
        var heights = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            s.T.Step();
            heights.Add(figure.LocalPosition.Y);
        }

        Assert.InRange(heights.Max() - heights.Min(), 0.04f, 0.2f);

        s.Devices.Release(Key.W);
        s.T.Step(60);

        // The figure need not return to exactly zero: a second after the key is released, up to
        // 0.031 is still accepted.
        Assert.InRange(figure.LocalPosition.Y, 0f, 0.031f);
    }

    [Fact]
    public void AWinJumpsWithArmsRaised()
    {
        using var s = new PlayerScene();
        var figure = s.Root.Transform.Find("Figure")!;
        var left = figure.Find("LeftArm")!;

        s.Move.AtivarAnimacaoVitoria();
        // The figure comes down again after the peak, so the highest point is kept as the frames
        // pass.
        float top = 0f;
        for (int i = 0; i < 40; i++)
        {
            s.T.Step();
            top = MathF.Max(top, figure.LocalPosition.Y);
        }

        Assert.True(s.Animator.IsInState("victory"));
        Assert.InRange(top, 0.4f, 0.55f);
        // The arm points along its pivot's down, so a raised arm has an Up that points at the
        // ground and -Up.Y close to 1.
        Assert.True(-left.Up.Y > 0.9f, $"arm points up: {left.Up}");
    }
}

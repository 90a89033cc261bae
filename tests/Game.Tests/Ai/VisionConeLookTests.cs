/*
 * Checks the enemy's vision cone as the player sees it: its alert level, its colours under each
 * palette and the shape of its dashed border. The scene tests wake an enemy, set its currentTarget
 * by hand and give the look half a second to settle before reading its materials. The mesh test
 * needs no scene, and measures the corners that VisionConeMesh returns.
 */
using System.Numerics;
using Game.Art;
using Game.Characters;
using Game.Settings;
using Game.Tests.Support;

namespace Game.Tests.Ai;

public class VisionConeLookTests
{
    [Fact]
    public void TheConeTurnsAlertWhileTheEnemyChasesSomeoneAndCalmsWhenItWandersAgain()
    {
        using var s = new AiScene();
        s.StartMatch(teammates: 0);
        var enemy = s.WakeEnemy(new Vector3(0f, 0f, 14f), yaw: 0f, wanderTo: new Vector3(0f, 0f, 19f));
        var look = enemy.GetComponentInChildren<VisionConeLook>()!;
        var fill = look.fill!.Material!;
        s.T.StepSeconds(0.5);
        Assert.Equal(0f, look.Alert);
        // Kept as a plain number because the same material is read again once the cone is alert.
        float calmAlpha = fill.Color.A;

        // Setting the target directly stands for a chase, so the test doesn't depend on the enemy
        // really seeing the player.
        enemy.currentTarget = s.Player.Transform;
        s.T.StepSeconds(0.5);
        Assert.Equal(1f, look.Alert);
        Assert.True(fill.Color.A > calmAlpha + 0.1f);
        Assert.Equal(SignalColours.Default.ConeAlertDash, look.dashes!.Material!.Color);

        enemy.ContinuarVagando();
        s.T.StepSeconds(0.5);
        Assert.Equal(0f, look.Alert);
        Assert.Equal(SignalColours.Default.ConeCalmDash, look.dashes.Material!.Color);
    }

    [Theory]
    [InlineData(ColourVision.Protanopia, false)]
    [InlineData(ColourVision.Deuteranopia, true)]
    [InlineData(ColourVision.Tritanopia, false)]
    [InlineData(ColourVision.Default, true)]
    public void TheConeWearsTheChosenPaletteAndHoldsStillWithReducedMotion(ColourVision vision, bool reduce)
    {
        using var s = new AiScene();
        // The settings are changed before the match starts, so the cone is already in the chosen
        // palette when its calm colours are read.
        s.T.Engine.Service<GameSettings>().Change(v =>
        {
            v.ColourVision = vision;
            v.ReduceMotion = reduce;
        });
        s.StartMatch(teammates: 0);
        var enemy = s.WakeEnemy(new Vector3(0f, 0f, 14f), yaw: 0f, wanderTo: new Vector3(0f, 0f, 19f));
        var look = enemy.GetComponentInChildren<VisionConeLook>()!;
        var colours = SignalColours.For(vision);
        s.T.StepSeconds(0.5);
        Assert.Equal(colours.ConeCalmFill, look.fill!.Material!.Color);
        Assert.Equal(colours.ConeCalmDash, look.dashes!.Material!.Color);
        Assert.Equal(colours.ConeLightDash, look.lightDashes!.Material!.Color);

        enemy.currentTarget = s.Player.Transform;
        s.T.StepSeconds(0.5);
        // Collects the distinct fill colours over twelve frames. A still cone gives exactly one,
        // while a pulsing one must give more than six.
        var fills = new HashSet<Platform.Graphics.Color>();
        for (int i = 0; i < 12; i++)
        {
            s.T.Step();
            fills.Add(look.fill.Material.Color);
        }

        Assert.Equal(1f, look.Alert);
        // Alert colours are compared as bytes, so tiny float differences left by blending don't
        // fail the test.
        Assert.Equal(Bytes(colours.ConeAlertDash), Bytes(look.dashes.Material!.Color));
        if (reduce)
        {
            Assert.Equal(Bytes(colours.ConeAlertFill), Bytes(Assert.Single(fills)));
        }
        else
        {
            Assert.True(fills.Count > 6, "the alert cone pulses");
        }
    }

    [Theory]
    [InlineData(9f, 80f)]
    [InlineData(4f, 140f)]
    public void TheDashesAlternateAlongTheInsideOfTheConesBorder(float radius, float angle)
    {
        // Half the opening in radians, measured from the +Z axis: 80 degrees gives 40 degrees,
        // about 0.698.
        float half = angle * 0.5f * MathF.PI / 180f;
        var dark = VisionConeMesh.BuildDashes(radius, angle, 0);
        var light = VisionConeMesh.BuildDashes(radius, angle, 1);
        // Dark and light dashes take turns, so their triangle counts may differ only slightly, by
        // two at most.
        Assert.InRange(dark.TriangleCount - light.TriangleCount, -2, 2);
        foreach (var mesh in new[] { dark, light })
        {
            foreach (var p in mesh.Positions)
            {
                float r = new Vector2(p.X, p.Z).Length();
                float a = MathF.Atan2(p.X, p.Z);
                Assert.InRange(r, 0f, radius + 1e-3f);
                Assert.InRange(MathF.Abs(a), 0f, half + 1e-3f);
                // Each corner lies on the border or within its width inside it.
                float fromSide = r * MathF.Sin(half - MathF.Abs(a));
                // The distance to the arc is radius - r, and to the nearer straight side r *
                // sin(half - |a|). With radius 9 and angle 80, a point 5 m out on the axis is 4 m
                // from the arc and about 3.2 m from a side; the smaller must fit in the border
                // width.
                Assert.True(MathF.Min(radius - r, fromSide) <= VisionConeMesh.BorderWidth + 1e-3f, $"{p} is not on the border");
            }
        }
    }

    private static (byte, byte, byte, byte) Bytes(Platform.Graphics.Color c) => (c.RedByte, c.GreenByte, c.BlueByte, c.AlphaByte);
}

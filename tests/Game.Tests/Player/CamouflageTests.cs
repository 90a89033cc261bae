/*
 * Checks the camouflage switch: its sound, the swap between the two meshes, and its effect on
 * speed. SetCamouflage is a toggle, so calling it twice returns to the normal state. The speed
 * tests show that entering works from the current values and leaving recomputes from the
 * configuration, so the order of calls changes the numbers.
 */
using Game.Audio;
using Game.Tests.Support;

namespace Game.Tests.Player;

public class CamouflageTests
{
    [Fact]
    public void EverySwitchOfCamouflagePlaysItsSoundOnce()
    {
        using var s = new MatchScene();
        var clip = AudioController.GetInstance()!._camuflagemAC;
        Assert.NotNull(clip);
        // Sounds played while the scene started must not count.
        s.OneShots.Clear();

        s.Match.GetPlayer()!.SetCamouflage();
        s.Match.GetPlayer()!.SetCamouflage();

        Assert.Equal(new[] { clip, clip }, s.OneShots);
    }

    [Fact]
    public void CamouflageSwapsTheAppearanceAndBackAgain()
    {
        using var s = new PlayerScene();
        Assert.True(s.Player._playerMesh!.ActiveSelf);
        Assert.False(s.Player._camouflageMesh!.ActiveSelf);

        s.Player.SetCamouflage();

        Assert.True(s.Player.CheckIfPlayerIsDisguised());
        Assert.False(s.Player._playerMesh.ActiveSelf);
        Assert.True(s.Player._camouflageMesh.ActiveSelf);

        s.Player.SetCamouflage();

        Assert.False(s.Player.CheckIfPlayerIsDisguised());
        Assert.True(s.Player._playerMesh.ActiveSelf);
        Assert.False(s.Player._camouflageMesh.ActiveSelf);
    }

    /// <summary>Bonus b and reduction r from the configuration: camouflaged = base × b/100 × b/100 × r/100, because the
    /// camouflaged values start from the already raised ones.</summary>
    [Theory]
    [InlineData(100f)]
    [InlineData(130f)]
    [InlineData(50f)]
    public void CamouflagedSpeedScalesTheCurrentValuesAndLeavingRecomputesFromTheConfiguration(float bonus)
    {
        using var s = new PlayerScene();
        var c = s.Configs;
        float r = c.camouflageReduction;
        s.Player.percentageSpeedBonus = bonus;
        s.Player.SetPlayerSpeed();
        Assert.Equal(c.speed * bonus / 100f, s.Player.speed, 4);
        Assert.Equal(c.rotationSpeed * bonus / 100f, s.Player.rotationSpeed, 4);

        s.Player.SetCamouflage();

        Assert.Equal(c.speed * bonus / 100f * bonus / 100f * r / 100f, s.Player.speed, 4);
        Assert.Equal(c.rotationSpeed * bonus / 100f * bonus / 100f * r / 100f, s.Player.rotationSpeed, 4);

        s.Player.SetCamouflage();

        // Compared without tolerance: the value is computed afresh from the configuration, so no
        // rounding from the camouflaged speed remains.
        Assert.Equal(c.speed * bonus / 100f, s.Player.speed);
        Assert.Equal(c.rotationSpeed * bonus / 100f, s.Player.rotationSpeed);
    }

    [Fact]
    public void StartUpTakesTheReductionFromTheConfigurationAndNoBonus()
    {
        using var s = new PlayerScene();

        Assert.Equal(s.Configs.camouflageReduction, s.Player.percentageSpeedReduction);
        Assert.Equal(100f, s.Player.percentageSpeedBonus);
        Assert.Equal(s.Configs.speed, s.Player.speed);
        Assert.Equal(s.Configs.rotationSpeed, s.Player.rotationSpeed);
    }

    [Fact]
    public void RecomputingWhileCamouflagedSlowsFurther()
    {
        using var s = new PlayerScene();
        float r = s.Configs.camouflageReduction / 100f;
        s.Player.SetCamouflage();

        // While camouflaged the recomputation starts from the already reduced speed, so the
        // reduction applies twice: a reduction of 50 would leave a quarter of the base, not half.
        s.Player.SetPlayerSpeed();

        Assert.Equal(s.Configs.speed * r * r, s.Player.speed, 4);
    }
}

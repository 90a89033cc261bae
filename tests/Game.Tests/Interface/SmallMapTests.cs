/*
 * Checks when the small map shows and what it gives away about boxes and the enemy. Begin loads
 * the game scene, starts a match and, if asked, waits out the preparation time, so settings and
 * overrides are made before it is called. The tests then move objects about, step the engine and
 * read the map's dots, or ask MapPoint directly.
 */
using System.Numerics;
using Game.Config;
using Game.Interface;
using Game.Match;
using Game.Settings;
using Game.Tests.Support;

namespace Game.Tests.Interface;

/// <summary>The small map: on Easy unless the settings say otherwise, and only what the player could know.</summary>
public sealed class SmallMapTests : IDisposable
{
    private readonly GameTestEngine _t = new(seed: 3);

    /// <summary>
    /// A null setting leaves the choice to the difficulty, while true and false overrule it in
    /// either direction.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Easy, null, true)]
    [InlineData(Difficulty.Normal, null, false)]
    [InlineData(Difficulty.Normal, true, true)]
    [InlineData(Difficulty.Easy, false, false)]
    public void ItShowsWhileTheClockRunsAsTheDifficultyOrTheSettingSays(Difficulty difficulty, bool? setting, bool shown)
    {
        _t.Engine.Service<GameSettings>().Change(v =>
        {
            v.Difficulty = difficulty;
            v.SmallMap = setting;
        });
        var (_, map) = Begin(countdownOver: false);
        // Hidden during the countdown in all four cases, even where the map is wanted.
        Assert.False(map.Showing);
        _t.StepSeconds(GameManager.GetInstance()!.GetConfigs()!.preparationTime + 0.2);
        Assert.Equal(shown, map.Showing);
        // The setting has three states, and null must come back from the store as null, not as
        // false.
        Assert.Equal(setting, DesktopSettings.Load(_t.Preferences).SmallMap);
    }

    [Fact]
    public void ARunsOwnDifficultyDecidesWhenTheSettingIsUnset()
    {
        // SmallMap is unset here, so the choice falls to the difficulty, which this override
        // supplies for the run.
        _t.Engine.Service<MatchRules>().Override = Difficulty.Easy;
        var (_, map) = Begin(countdownOver: true);
        Assert.True(map.Showing);
    }

    [Fact]
    public void ABoxShowsOnlyOnceSeenAndTheEnemyOnlyWhileOnTheScreen()
    {
        _t.Engine.Service<GameSettings>().Change(v => v.SmallMap = true);
        var (match, map) = Begin(countdownOver: true);
        var player = match.GetPlayer()!;

        // Boxes out of sight are not on the map, whatever the level holds.
        for (int i = 0; i < match.Modules.Count; i++)
        {
            bool near = Vector3.Distance(player.Transform.Position, match.Modules[i].Transform.Position) <= SmallMap.SightRange;
            // The check works one way: a box beyond SightRange must have no dot, while a nearer
            // one may or may not have been seen and passes either way.
            Assert.True(near || !map.boxDots[i].GameObject.ActiveSelf, "box " + i);
        }

        // One brought before the player's eyes is remembered where it lay, and stays after it leaves the view.
        var box = match.Modules[0];
        box.Transform.Position = player.Transform.Position + player.Transform.Forward * 3f;
        _t.Step(2);
        Assert.True(map.boxDots[0].GameObject.ActiveSelf);
        var seenAt = map.boxDots[0].AnchoredPosition;
        // The box is now far off, so a dot that stays on at the same point must come from the
        // remembered place and not from the box.
        box.Transform.Position = new Vector3(1000f, 0f, 1000f);
        _t.Step(2);
        Assert.True(map.boxDots[0].GameObject.ActiveSelf);
        Assert.Equal(seenAt, map.boxDots[0].AnchoredPosition);

        var enemy = match.Team.Enemy!;
        // Made active before it is sent away, so a missing dot is due to its being out of view and
        // not to its being switched off.
        enemy.SetActive(true);
        enemy.Transform.Position = new Vector3(1000f, 0f, -1000f);
        _t.Step(2);
        Assert.False(map.enemyDot!.GameObject.ActiveSelf);
        enemy.Transform.Position = player.Transform.Position + player.Transform.Forward * 4f;
        _t.Step(2);
        Assert.True(map.enemyDot.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheIslandFitsTheMapCornerToCorner()
    {
        var (_, map) = Begin(countdownOver: false);
        var half = map.island / 2f;
        // World z runs against the map's y. On an island of 100 by 80, (-50, 0, 40) gives (0, 0)
        // and (50, 0, -40) gives (Size, Size). The last check, a point far outside, shows that
        // results are clamped to the edge.
        Assert.Equal(Vector2.Zero, map.MapPoint(new Vector3(-half.X, 0, half.Y)));
        Assert.Equal(new Vector2(SmallMap.Size, SmallMap.Size), map.MapPoint(new Vector3(half.X, 0, -half.Y)));
        Assert.Equal(new Vector2(SmallMap.Size / 2), map.MapPoint(Vector3.Zero));
        Assert.Equal(Vector2.Zero, map.MapPoint(new Vector3(-9999, 0, 9999)));
    }

    public void Dispose() => _t.Dispose();

    private (GameManager, SmallMap) Begin(bool countdownOver)
    {
        _t.Load(Cenas.GAME);
        _t.Step();
        InterfaceController.GetInstance()!.StartGame();
        var match = GameManager.GetInstance()!;
        _t.Step();
        if (countdownOver)
        {
            _t.StepSeconds(match.GetConfigs()!.preparationTime + 0.2);
        }

        return (match, _t.Find<SmallMap>());
    }
}

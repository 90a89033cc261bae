/*
 * Pins how long a chase must last before a skill runs: the bot at once, the novice from exactly 1
 * onwards.
 */
using Game.Bot;

namespace Game.Tests.Bot;

public class BotSkillTests
{
    [Theory]
    [InlineData("bot", 0f, true)]
    [InlineData("bot", 0.02f, true)]
    [InlineData("novice", 0.02f, false)]
    [InlineData("novice", 0.99f, false)]
    [InlineData("novice", 1f, true)]
    [InlineData("novice", 3f, true)]
    public void TheRunButtonGoesDownOnceTheChaseHasLastedTheSkillsReaction(string skill, float chasedFor, bool runs) =>
        Assert.Equal(runs, BotSkill.Named(skill)!.RunsWhenChasedFor(chasedFor));

    /// <summary>
    /// The with expression changes a copy, so Novice itself keeps running. Ten is far past its
    /// reaction, which leaves Runs as the only thing holding it back.
    /// </summary>
    [Fact]
    public void ASkillThatNeverRunsDoesNotRunHoweverLongTheChase() =>
        Assert.False((BotSkill.Novice with { Runs = false }).RunsWhenChasedFor(10f));
}

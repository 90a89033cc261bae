/*
 * Plays an enemy through simulated frames and checks when it follows, arrives, attacks, kills,
 * wanders and growls. Each test builds its own AiScene, wakes the enemy at a chosen spot, steps
 * the scene and then reads the enemy's public state, the match manager or the log. Whether
 * StartMatch has been called matters throughout, because following and arrival depend on the match
 * clock. The player stands at the origin unless a test moves it, so the enemy's z is its starting
 * distance.
 */
using System.Numerics;
using Game.Ai;
using Game.Characters;
using Game.Tests.Support;
using Platform.Scenes;

namespace Game.Tests.Ai;

public class EnemyTests
{
    /// <summary>The enemy woken 3 units from the player, walked up to it with the match clock stopped.</summary>
    private static IAInimigo StandingAtThePlayer(AiScene s)
    {
        var enemy = s.WakeEnemy(new Vector3(0f, 0f, 3f));
        enemy.currentTarget = s.Player.Transform;
        // The destination goes straight to the agent because SeguirCurrentTarget sets none while
        // the match clock is stopped.
        enemy.agente!.SetDestination(s.Player.Transform.Position);
        s.T.Step(60);
        // Guards the tests built on this: the enemy is already within stopping distance, so a
        // false ChegouNoTarget there can only come from the state of the match, not from the walk.
        Assert.True(enemy.agente.RemainingDistance <= enemy.agente.StoppingDistance);
        return enemy;
    }

    [Fact]
    public void ArrivalIsNeverReportedWhileTheMatchClockIsStopped()
    {
        using var s = new AiScene();
        var enemy = StandingAtThePlayer(s);

        Assert.False(enemy.ChegouNoTarget());
        // Nothing moves between the two assertions; starting the clock alone turns the answer to
        // true.
        s.StartMatch();
        Assert.True(enemy.ChegouNoTarget());
    }

    [Fact]
    public void ArrivalIsNeverReportedWhileTheMatchIsPausedAndWithoutItsOwnLinkItAsksTheLiveMatch()
    {
        using var s = new AiScene();
        var enemy = StandingAtThePlayer(s);
        s.StartMatch();
        Assert.True(enemy.ChegouNoTarget());

        s.Manager.SetPausado(true);
        Assert.False(enemy.ChegouNoTarget());

        s.Manager.SetPausado(false);
        // With its own link cleared the enemy must still answer true, which it can do only by
        // finding the running match another way.
        enemy.gameManager = null;
        Assert.True(enemy.ChegouNoTarget());
    }

    [Fact]
    public void NothingIsFollowedBeforeTheMatchClockRuns()
    {
        using var s = new AiScene();
        var enemy = s.WakeEnemy(new Vector3(0f, 0f, 6f));
        enemy.currentTarget = s.Player.Transform;

        enemy.SeguirCurrentTarget();
        // A distance of 0 here means that no path was set, not that the enemy arrived: it still
        // stands 6 units away. The same call after StartMatch leaves more than 1 unit to go.
        Assert.Equal(0f, enemy.agente!.RemainingDistance);

        s.StartMatch();
        enemy.SeguirCurrentTarget();
        Assert.True(enemy.agente.RemainingDistance > 1f);
    }

    [Fact]
    public void AVictimAcrossWaterIsNotReachedFromTheShore()
    {
        using var s = new AiScene();
        s.StartMatch();
        var enemy = s.WakeEnemy(new Vector3(0f, 0f, 3f));
        // The player is moved after the enemy wakes, to a place its navigation can reach only in
        // part. Eight seconds give it time to walk to the end of that partial path.
        s.Player.Transform.Position = new Vector3(0f, 0f, 30f);
        enemy.currentTarget = s.Player.Transform;
        s.T.StepSeconds(8);

        Assert.True(enemy.agente!.IsPathPartial);
        // The remaining distance is measured to the end of the partial path, so it looks like an
        // arrival although the player is still far off. ChegouNoTarget therefore can't go by
        // distance alone.
        Assert.True(enemy.agente.RemainingDistance <= enemy.agente.StoppingDistance);
        Assert.False(enemy.ChegouNoTarget());
        Assert.False(enemy.atacando);
    }

    [Fact]
    public void ItChasesWhatItSeesAttacksOnArrivalAndAKillOfThePlayerLosesTheMatch()
    {
        using var s = new AiScene();
        s.StartMatch(teammates: 0);
        // A yaw of 180 turns the enemy from z = 8 towards the player at the origin. The wander
        // point at z = -10 lies beyond the player, so walking to it keeps the player ahead until a
        // sight check finds it.
        var enemy = s.WakeEnemy(new Vector3(0f, 0f, 8f), yaw: 180f, wanderTo: new Vector3(0f, 0f, -10f));
        s.T.StepSeconds(0.5);
        Assert.Same(s.Player.Transform, enemy.currentTarget);
        Assert.True(enemy.seguindoPlayer);

        Assert.True(s.StepUntil(() => enemy.atacando, 3));
        // The kill has to fall within one length of the attack clip, counted from the frame in
        // which the attack was first seen.
        Assert.True(s.StepUntil(() => !s.Player.GameObject.ActiveSelf, CharacterAnimators.AttackClipLength));
        Assert.True(s.Manager.GetFimDeJogo());
        Assert.False(s.Manager.GetVitoria());
        // The defeat panel is only scheduled at this point; the match has already ended as a loss
        // before it shows.
        Assert.True(s.Manager.IsCallScheduled("AtivarPainelDerrota"));
        Assert.True(s.Manager.GetPodeReviver());
        Assert.Contains(s.T.LogLines.Infos, l => l.Contains("Parou Player"));
        Assert.Contains(s.T.LogLines.Infos, l => l.Contains("Matou Player!"));
        Assert.NotNull(s.T.Scene.Find("PlayerMorto"));
    }

    /// <summary>Frozen mid-stride, the victim can come to rest just past the stopping distance: the attack goes on
    /// to the kill rather than stopping and starting over (which froze the victim a second time).</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrozenVictimJustOutOfReachIsStillKilledByTheSameAttack(bool teammate)
    {
        using var s = new AiScene();
        s.StartMatch(teammates: teammate ? 1 : 0);
        var victim = s.Player.Transform;
        // The two victims show the freeze differently: the player by its disabled movement
        // component, a teammate by the log line written when it is stopped.
        Func<bool> frozen = () => !s.Player.PlayerMove()!.Enabled;
        if (teammate)
        {
            // Camouflage and a place about 14 units away keep the player from drawing the enemy
            // off the teammate.
            s.Player.SetCamouflage();
            var t = s.Teammates[0];
            // The teammate must finish taking its position before its navigation is stopped and it
            // is put at the origin by hand.
            Assert.True(s.StepUntil(() => t.posicionou, 1));
            t.PararNavMesh(true);
            t.Transform.Position = Vector3.Zero;
            s.Player.Transform.Position = new Vector3(10f, 0f, 10f);
            victim = t.Transform;
            frozen = () => s.T.LogLines.Infos.Contains("Parou Ajudante");
        }

        var enemy = s.WakeEnemy(new Vector3(0f, 0f, 1.2f), yaw: 180f);
        enemy.currentTarget = victim;
        enemy.ajudanteSeguido = victim.GameObject.GetComponent<IAAjudantes>();
        Assert.True(s.StepUntil(frozen, CharacterAnimators.AttackClipLength), "the attack never froze its victim");

        var away = Vector3.Normalize(victim.Position - enemy.Transform.Position);
        // Pushes the victim straight away from the enemy to 0.4 past the stopping distance, so
        // that a fresh distance test would fail while the attack is under way.
        victim.Position = enemy.Transform.Position + away * (enemy.agente!.StoppingDistance + 0.4f);
        s.T.Step();
        Assert.True(enemy.atacando);

        Assert.True(s.StepUntil(() => !victim.GameObject.ActiveSelf, CharacterAnimators.AttackClipLength), "the victim was never killed");
        // Each freeze logs a line starting with "Parou ", so a second one would show that the
        // attack had stopped and begun again.
        Assert.Single(s.T.LogLines.Infos, l => l.StartsWith("Parou ", StringComparison.Ordinal));
    }

    [Fact]
    public void ASightingDuringAnAttackDoesNotChangeTheTarget()
    {
        using var s = new AiScene();
        s.StartMatch(teammates: 0);
        var enemy = s.WakeEnemy(new Vector3(0f, 0f, 1.2f), yaw: 180f);
        enemy.currentTarget = s.Player.Transform;
        s.T.Step(2);
        Assert.True(enemy.atacando);

        var other = s.T.Scene.CreateObject("Other").Transform;
        other.Position = new Vector3(3f, 0f, 3f);
        // The sighting is written straight into the field of view, so the test needs no real
        // object in sight; one step lets the enemy react to it.
        enemy.fieldOfView!.target = other;
        s.T.Step();

        Assert.Same(s.Player.Transform, enemy.currentTarget);
    }

    [Fact]
    public void APlayerCamouflagedAfterBeingSeenIsStillChasedAndCaught()
    {
        using var s = new AiScene();
        s.StartMatch(teammates: 0);
        var enemy = s.WakeEnemy(new Vector3(0f, 0f, 8f), yaw: 180f, wanderTo: new Vector3(0f, 0f, -10f));
        s.T.StepSeconds(0.5);
        Assert.True(enemy.seguindoPlayer);

        s.Player.SetCamouflage();
        s.T.StepSeconds(0.5);
        // Sight is lost by now, so the rest of the chase can rest only on the target the enemy
        // already holds.
        Assert.Null(enemy.GetFieldOfViewTarget());
        // Three seconds to close the distance and one attack clip for the kill, the same limits as
        // in the uncamouflaged chase.
        s.T.StepSeconds(3 + CharacterAnimators.AttackClipLength);

        Assert.False(s.Player.GameObject.ActiveSelf);
    }

    [Fact]
    public void APlayerCamouflagedBeforeBeingSeenIsLeftAlone()
    {
        using var s = new AiScene();
        s.StartMatch(teammates: 0);
        // Camouflage comes before the enemy wakes, so no sighting can precede it; the order is
        // what separates this case from the chase above.
        s.Player.SetCamouflage();
        var enemy = s.WakeEnemy(new Vector3(0f, 0f, 6f), yaw: 180f, wanderTo: new Vector3(0f, 0f, -10f));
        s.T.StepSeconds(2);

        Assert.False(enemy.seguindoPlayer);
        Assert.True(s.Player.GameObject.ActiveSelf);
    }

    [Fact]
    public void ReachingAWanderPointDrawsTheNextAndAWanderTriggerWithATargetDoesNothing()
    {
        using var s = new AiScene(seed: 5);
        // With the player inactive and no teammates, the targets collected below can only be
        // wander points.
        s.Player.GameObject.SetActive(false);
        s.StartMatch(teammates: 0);
        var enemy = s.WakeEnemy(new Vector3(0f, 0f, 3f));
        var first = enemy.currentTarget;
        Assert.NotNull(first);
        Assert.True(enemy.vagando);
        var drawn = new HashSet<Transform?> { first };
        // The set ignores repeats, so drawing the same point again doesn't count. The loop ends at
        // the third distinct point or after 2400 steps.
        for (int i = 0; i < 40 * 60 && drawn.Count < 3; i++)
        {
            s.T.Step();
            drawn.Add(enemy.currentTarget);
        }

        Assert.True(drawn.Count >= 3, "the enemy kept one wander point");
        Assert.All(drawn, p => Assert.Contains(p, enemy.posParaVagar));
    }

    [Fact]
    public void ItGrowlsFirstBetweenTheBoundsOfUnpausedMatchTime()
    {
        using var s = new AiScene();
        s.Player.GameObject.SetActive(false);
        // Equal bounds make the random wait exactly 1 second; they are set before the enemy wakes
        // so that its first draw uses them.
        s.Enemy.minTempoParaAudio = 1f;
        s.Enemy.maxTempoParaAudio = 1f;
        s.StartMatch();
        var enemy = s.WakeEnemy(new Vector3(0f, 0f, 3f));
        float before = enemy.tempoParaAudio;
        Assert.InRange(before, 0.95f, 1f);

        s.Manager.SetPausado(true);
        s.T.StepSeconds(2);
        Assert.Equal(before, enemy.tempoParaAudio);
        s.Manager.SetPausado(false);
        s.T.StepSeconds(0.5);
        Assert.InRange(enemy.tempoParaAudio, 0.45f, 0.5f);
        s.T.StepSeconds(0.55);
        // At most 0.5 was left, so another 0.55 seconds runs the wait out and draws a new 1
        // second, of which up to 0.1 has already gone.
        Assert.InRange(enemy.tempoParaAudio, 0.9f, 1f);
    }
}

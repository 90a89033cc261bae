/*
 * Covers how characters die and how a lost match is taken up again. Each test builds an AiScene,
 * starts a match with no teammate or one, and then either lets the enemy's own attack run by
 * stepping the scene or calls the manager's freeze, kill and end methods directly. The results are
 * read from the manager's flags, its scheduled calls, the log and the scene objects. The last
 * tests guard the border between the two: once the match has ended, no freeze or kill may take
 * effect.
 */
using System.Numerics;
using Game.Characters;
using Game.Config;
using Game.Match;
using Game.Tests.Support;
using Platform.Input;

namespace Game.Tests.Match;

public class DeathsAndRevivalTests
{
    [Fact]
    public void TheEnemyCatchesACarryingTeammateLeavingABodyAMarkAndItsBoxesThenWandersOn()
    {
        using var s = new AiScene();
        // Camouflage on the player leaves the teammate as the one to be hunted.
        s.Player.SetCamouflage();
        s.StartMatch(teammates: 1);
        var t = s.Teammates[0];
        Assert.True(s.StepUntil(() => t.posicionou, 1));
        var box = s.AddModule(ModuleIds.MOD001, new Vector3(-5f, 0f, 5f));
        t.AddNewHoldingBox(box);
        // The teammate is held still so that the enemy finds it where the next line expects it.
        t.PararNavMesh(true);
        // The enemy stands 6 units off, turned towards the teammate, with its wander goal 6 units
        // beyond, so its way leads straight past the victim and it has to notice the teammate by
        // itself.
        var enemy = s.WakeEnemy(t.Transform.Position + new Vector3(0f, 0f, 6f), yaw: 180f, wanderTo: t.Transform.Position - new Vector3(0f, 0f, 6f));

        Assert.True(s.StepUntil(() => enemy.seguindoAjudante, 1));
        Assert.Same(t, enemy.ajudanteSeguido);
        Assert.True(s.StepUntil(() => !t.GameObject.ActiveSelf, 5));

        Assert.True(t.agente!.IsStopped);
        Assert.True(s.Hud._iconesPersonagens[0].Transform.GetChild(0).GameObject.ActiveSelf);
        // The box goes back to the parent it had at first instead of vanishing with the inactive
        // carrier.
        Assert.Same(s.Manager.parentOriginalModulos, box.Transform.Parent);
        Assert.NotNull(s.T.Scene.Find("PlayerMorto"));
        // A teammate's death does not end the match; the player's does.
        Assert.False(s.Manager.GetFimDeJogo());
        Assert.True(s.StepUntil(() => !enemy.atacando && enemy.currentTarget != t.Transform, 2));
        Assert.Null(enemy.ajudanteSeguido);
        s.T.StepSeconds(0.5);
        // Half a second later the enemy still has no target, so neither the body nor the inactive
        // teammate draws it back.
        Assert.Null(enemy.GetFieldOfViewTarget());
    }

    [Fact]
    public void ATeammateWalkingAwayIsCaughtByTheFasterEnemyAndTheAttackRunsToTheKill()
    {
        using var s = new AiScene();
        s.Player.SetCamouflage();
        s.StartMatch(teammates: 1);
        var t = s.Teammates[0];
        Assert.True(s.StepUntil(() => t.posicionou, 1));
        // Corner to corner: about 8 s at full speed, so the teammate is still on its way when it is caught.
        t.Transform.Position = new Vector3(-17f, 0f, -17f);
        var far = s.T.Scene.CreateObject("Longe").Transform;
        far.Position = new Vector3(17f, 0f, 17f);
        t.posParaVagar = [far];
        t.currentTarget = far;
        // With an empty mask the teammate sees nothing that could turn it from its walk.
        t.fieldOfView!.targetMask = default;
        // Time to gather speed, so that the enemy chases a teammate at full pace and not one just
        // setting off.
        s.T.StepSeconds(1.5);
        Assert.True(t.agente!.Velocity.Length() > 5.9f);
        var away = Vector3.Normalize(far.Position - t.Transform.Position);
        // Places the enemy 3 units behind on the line of the walk. Target and victim are set by
        // hand below, so the test covers the chase and the attack but not the noticing.
        var enemy = s.WakeEnemy(t.Transform.Position - away * 3f);
        enemy.currentTarget = t.Transform;
        enemy.ajudanteSeguido = t;

        // With the 1.5 s already walked, 6.5 s makes 8 s, about the length of the whole walk.
        Assert.True(s.StepUntil(() => !t.GameObject.ActiveSelf, 6.5), "the enemy never finished an attack on a walking teammate");
        Assert.True(t._morreu);
    }

    [Fact]
    public void ThePlayerKilledWhileCarryingDropsTheStackAndLosesWithNoRevivalOffer()
    {
        using var s = new AiScene();
        s.StartMatch(teammates: 0);
        var box = s.AddModule(ModuleIds.MOD001, new Vector3(5f, 0f, 5f));
        s.Player.SetCurrentModule(box);
        s.Player.SetIsHoldingBox(true);

        // Freeze first, then kill, the same order in which an attack reaches the player.
        s.Manager.PararPlayer();
        Assert.False(s.Player.PlayerMove()!.Enabled);
        s.Manager.MatarPlayer();

        Assert.Same(s.Manager.parentOriginalModulos, box.Transform.Parent);
        Assert.False(box.IsColected());
        Assert.False(s.Player.GameObject.ActiveSelf);
        Assert.True(s.Manager.GetFimDeJogo());
        Assert.False(s.Manager.GetVitoria());
        // Still true because no revival was offered: a death goes straight to the defeat panel. A
        // first time-up does the reverse, clearing this flag and scheduling no panel.
        Assert.True(s.Manager.GetPodeReviver());
        Assert.True(s.Manager.IsCallScheduled("AtivarPainelDerrota"));
    }

    /// <summary>The attack's clip is under way when the clock runs out: the victim is already frozen, the kill is
    /// still to come. The kill must not come, and the revival must give back a player who walks.</summary>
    [Fact]
    public void AnAttackCaughtByTheTimeUpKillsNobodyAndTheRevivedPlayerWalks()
    {
        using var s = new AiScene();
        s.StartMatch(teammates: 0);
        var enemy = s.WakeEnemy(new Vector3(0f, 0f, 1.2f), yaw: 180f);
        enemy.currentTarget = s.Player.Transform;
        // The frozen player is the sign that the attack has begun; the kill follows later in the
        // clip.
        Assert.True(s.StepUntil(() => !s.Player.PlayerMove()!.Enabled, CharacterAnimators.AttackClipLength), "the attack never froze the player");

        // Leaves one millisecond on the clock, whatever it showed (40 s left adds -39.999), so the
        // next step runs it out in the middle of the attack.
        s.Manager.Clock.Add(0.001f - s.Manager.Clock.MatchLeft);
        s.T.Step();
        Assert.True(s.Manager.GetFimDeJogo());
        Assert.False(enemy.atacando);
        Assert.NotSame(s.Player.Transform, enemy.currentTarget);
        // Two clip lengths outlast the rest of the attack, so a kill still pending would have
        // struck by now.
        s.T.StepSeconds(2 * CharacterAnimators.AttackClipLength);

        Assert.True(s.Player.GameObject.ActiveSelf);
        Assert.DoesNotContain(s.T.LogLines.Infos, l => l.Contains("Matou Player!"));
        Assert.Null(s.T.Scene.Find("PlayerMorto"));

        s.Manager.ReviverAdsTime();
        var before = s.Player.Transform.Position;
        s.T.Devices.Press(Key.W);
        s.T.Step(10);

        Assert.True(s.Player.PlayerMove()!.Enabled);
        Assert.True(Vector3.Distance(before, s.Player.Transform.Position) > 0.1f, "the revived player does not move");
    }

    [Fact]
    public void FreezesAndKillsAfterTheEndChangeNothing()
    {
        using var s = new AiScene();
        s.StartMatch(teammates: 1);
        var t = s.Teammates[0];
        // The match is won first, so a late kill that got through would show up as a body, an
        // inactive character or a lost victory.
        s.Manager.EndGame(true);

        s.Manager.PararPlayer();
        s.Manager.MatarAjudante(t);
        s.Manager.MatarPlayer();

        Assert.True(s.Player.PlayerMove()!.Enabled);
        Assert.True(s.Player.GameObject.ActiveSelf);
        Assert.True(t.GameObject.ActiveSelf);
        Assert.False(t._morreu);
        Assert.Null(s.T.Scene.Find("PlayerMorto"));
        Assert.True(s.Manager.GetVitoria());
    }

    [Fact]
    public void RevivalAfterTheFirstTimeUpRestoresPlayAndTakesTheLossBackOnce()
    {
        using var s = new AiScene();
        s.Player.SetCamouflage();
        s.StartMatch(teammates: 1);
        var t = s.Teammates[0];
        // With both characters camouflaged the match can run its full time without a catch ending
        // it.
        t.SetCamouflage();
        // Waits until the enemy has come out, so that its stopping and restarting can be checked
        // too.
        s.T.StepSeconds(GameManager.AtrasoInimigo + 0.1);
        var enemy = s.Enemy;
        Assert.True(enemy.GameObject.ActiveSelf);
        // The count before the loss, which the revival must restore exactly.
        int losses = s.Manager.fase.qtdDerrotas;

        Assert.True(s.StepUntil(() => s.Manager.GetFimDeJogo(), s.Manager.GetTimerPartida() + 1));
        Assert.True(t.GameObject.ActiveSelf);
        Assert.Equal(losses + 1, s.Manager.fase.qtdDerrotas);
        Assert.False(s.Manager.GetPodeReviver());
        // The defeat panel is held back while the revival is on offer.
        Assert.False(s.Manager.IsCallScheduled("AtivarPainelDerrota"));
        Assert.True(enemy.agente!.IsStopped);
        Assert.True(t.agente!.IsStopped);
        Assert.False(s.Player.PlayerMove()!.Input.CharacterControls.enabled);

        s.Manager.ReviverAdsTime();

        Assert.Equal(losses, s.Manager.fase.qtdDerrotas);
        Assert.False(s.Manager.GetFimDeJogo());
        Assert.False(s.Manager.Pausado());
        Assert.True(s.Player.PlayerMove()!.Input.CharacterControls.enabled);
        Assert.True(s.Manager.Wiring.Cinetouch!.Enabled);
        Assert.False(enemy.agente.IsStopped);
        Assert.False(t.agente.IsStopped);
        // The clock restarts from the bonus time, less at most 0.05 s for time already run.
        Assert.InRange(s.Manager.GetTimerPartida(), s.Manager.GetConfigs()!.bonusTime - 0.05f, s.Manager.GetConfigs()!.bonusTime);
        Assert.Contains(s.T.LogLines.Infos, l => l.Contains("Reviveu!"));

        Assert.True(s.StepUntil(() => s.Manager.GetFimDeJogo(), s.Manager.GetTimerPartida() + 1));
        // The second time-up brings the defeat panel at once: the revival is granted a single
        // time.
        Assert.True(s.Manager.IsCallScheduled("AtivarPainelDerrota"));
    }
}

using System.Numerics;
using Game.Ai;
using Game.Bot;
using Game.Config;
using Game.Interface;
using Game.Match;
using Game.Player;
using Game.Tests.Support;
using Platform.Mathematics;
using Platform.Navigation;

namespace Game.Tests.Bot;

/// <summary>The bot in the real game scene, at the controls through the input actions only.</summary>
public sealed class PlayerBotTests : IDisposable
{
    private readonly GameTestEngine _t = new(seed: 4);

    public PlayerBotTests()
    {
        _t.Load(Cenas.GAME);
        _t.Step();
        PlayerBot.Attach(_t.Engine);
        InterfaceController.GetInstance()!.StartGame();
    }

    private GameManager Match => GameManager.GetInstance()!;

    private PlayerController Player => PlayerController.GetInstance()!;

    [Fact]
    public void ItFetchesBoxesAndCarriesThemIntoTheZoneWithoutFallingIntoTheWater()
    {
        // No enemy: this is about the errand, not about hiding.
        Match.WithoutEnemy();
        int mostCarried = 0;
        int deliveredByPlayer = 0;
        var last = Player.Transform.Position;
        for (int frame = 0; frame < 120 * 60 && !Match.GetFimDeJogo(); frame++)
        {
            int carried = Player.HoldModules.Count;
            int delivered = Match.GetDeliveredCount();
            _t.Step();
            var now = Player.Transform.Position;
            Assert.True(NavPath.FlatDistance(last, now) < 1f, $"the player was put back from {last} to {now}: it fell");
            last = now;
            mostCarried = Math.Max(mostCarried, Player.HoldModules.Count);
            if (carried > 0 && Player.HoldModules.Count == 0 && Player.IsActiveAndEnabled)
            {
                deliveredByPlayer += Match.GetDeliveredCount() - delivered;
            }
        }

        Assert.True(mostCarried >= 2, $"the bot carried at most {mostCarried} boxes at once");
        Assert.True(deliveredByPlayer >= 3, $"the bot delivered {deliveredByPlayer} boxes");
    }

    [Fact]
    public void ItTurnsIntoABushBeforeTheConeReachesItAndWalksOnWhenItHasPassed()
    {
        _t.StepSeconds(Match.GetConfigs()!.preparationTime + 1.5);
        Match.AtivarF();
        var enemy = Match.Team.Enemy!.GetComponent<IAInimigo>()!;
        enemy.PararNavMesh(true);
        _t.Step();

        // Coming on from in front of the camera, where the player sees it, at 3 units a second: once in reach it
        // would look within a fifth of a second, so the bush must come up as it nears, a reaction time included.
        var camera = Platform.Rendering.Camera.GetMain(_t.Engine)!;
        bool seen = false;
        float start = enemy.fieldOfView!.radius + 4f;
        for (int frame = 0; frame < 110; frame++)
        {
            var ahead = Vector3.Normalize(new Vector3(camera.Forward.X, 0f, camera.Forward.Z));
            enemy.Transform.Position = Player.Transform.Position + ahead * (start - frame * 0.05f);
            enemy.Transform.Rotation = Rotations.LookRotation(-ahead);
            _t.Step();
            seen |= enemy.fieldOfView!.target == Player.Transform;
        }

        Assert.True(Player.CheckIfPlayerIsDisguised());
        Assert.False(seen, "the enemy saw the player");

        Match.Team.Enemy.SetActive(false);
        _t.StepSeconds(BotMemory.EnemyRecall + PlayerBot.AllClearFor + 0.5);
        Assert.False(Player.CheckIfPlayerIsDisguised());
        bool walking = false;
        for (int frame = 0; frame < 120; frame++)
        {
            _t.Step();
            walking |= _t.Engine.Service<Platform.Input.InputSystem>().Gamepad.LeftStick != Vector2.Zero;
        }

        Assert.True(walking, "the bot did not walk on");
    }

    public void Dispose() => _t.Dispose();
}

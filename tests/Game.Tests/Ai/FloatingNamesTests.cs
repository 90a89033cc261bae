using System.Numerics;
using Game.Ai;
using Game.Config;
using Game.Interface;
using Game.Match;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Ai;

public class FloatingNamesTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(40, false)]
    [InlineData(40, true)]
    public void NamesOfTeammatesStandingTogetherAreStackedApartAndTheNearestKeepsItsPlace(int crowd, bool scattered)
    {
        using var t = new GameTestEngine();
        t.Load(Cenas.GAME);
        if (crowd > 0)
        {
            ConfiguracoesGeraisHelper.ObterConfigs()!.qtdAjudantes = crowd;
        }

        t.Step();
        InterfaceController.GetInstance()!.StartGame();
        t.StepSeconds(1);
        var player = PlayerController.GetInstance()!.Transform.Position;
        var teammates = GameManager.GetInstance()!.GetAjudantes();
        for (int i = 0; i < teammates.Count; i++)
        {
            // Shoulder to shoulder in front of the player, the last made a little nearer the camera; or a crowd
            // scattered over a field in front, in clumps that share columns of the screen.
            teammates[i].Transform.Position = scattered
                ? player + new Vector3((i * 7 % 13) - 6f, 0f, 3f + (i * 5 % 11) * 0.7f)
                : player + new Vector3(0.3f * (i % 8), 0f, 3f - 0.05f * i);
        }

        t.Step();
        var names = t.Scene.Objects.SelectMany(o => o.Transform.Children.Select(c => c.GameObject.GetComponent<NomeFlutuante>()))
            .Concat(t.Scene.Objects.Select(o => o.GetComponent<NomeFlutuante>()))
            .OfType<NomeFlutuante>().Where(n => n.IsShown).Distinct().ToList();
        Assert.Equal(teammates.Count, names.Count);

        var nearest = names.MaxBy(n => n.Desired.Y)!;
        Assert.Equal(nearest.Desired, nearest.Placed);
        // A name pushed up off the top of the screen is seen by nobody and may sit anywhere up there.
        var seen = names.Where(n => n.Placed.Y > 0f).ToList();
        Assert.NotEmpty(seen);
        foreach (var a in seen)
        {
            foreach (var b in seen.Where(b => b != a))
            {
                bool apartX = MathF.Abs(a.Placed.X - b.Placed.X) >= (a.BoxSize.X + b.BoxSize.X) / 2f;
                bool apartY = a.Placed.Y <= b.Placed.Y - b.BoxSize.Y || b.Placed.Y <= a.Placed.Y - a.BoxSize.Y;
                Assert.True(apartX || apartY, $"{a.label!.Text} at {a.Placed} covers {b.label!.Text} at {b.Placed}");
            }
        }
    }
}

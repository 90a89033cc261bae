/*
 * Starts a match and checks how the teammates come out: their drawn name, skin and hat, their
 * place on the ground, and their icons on the HUD. MatchScene takes a callback that adjusts the
 * configuration, and teammates exist only after StartGame and at least one step. Placement is a
 * search that can stay open over many frames, which the blocked-ground test relies on.
 */
using System.Numerics;
using Game.Characters;
using Game.Config;
using Game.Tests.Support;
using Platform.Physics;

namespace Game.Tests.Match;

public class TeammateCreationTests
{
    [Fact]
    public void EachTeammateIsDressedInItsDrawsAndPlacedOnFreeGroundAroundTheCreationPoint()
    {
        using var s = new MatchScene();
        s.Ui.StartGame();
        s.T.Step(3);

        var configs = s.Configs;
        var team = s.Match.GetAjudantes();
        Assert.Equal(configs.qtdAjudantes, team.Count);
        for (int i = 0; i < team.Count; i++)
        {
            var a = team[i];
            Assert.Contains(a.GetNome(), configs.nomesAjudantes);
            Assert.Contains(configs.skins, k => k.id == a.idSkin);
            Assert.Contains(configs.chapeus, h => h.id == a.idChapeu);
            // The numeric value of the skin id is the index into the material and icon lists, so
            // the order of those lists has to match the enum.
            Assert.Same(configs.materiaisSkin[(int)a.idSkin], a.materialSkin);
            Assert.All(a._rendererSkin, r => Assert.Same(a.materialSkin, r.Material));
            // It wears its drawn hat and keeps no other.
            for (int h = 0; h < a._chapeusObjetos.Count; h++)
            {
                // The hat id is an index too. A drawn id whose slot holds no object passes as
                // well, while the other slots must have been emptied.
                if (h == (int)a.idChapeu)
                {
                    Assert.True(a._chapeusObjetos[h]?.ActiveSelf ?? true);
                }
                else
                {
                    Assert.Null(a._chapeusObjetos[h]);
                }
            }

            // Counts the hat objects under the head itself, because an emptied list slot alone
            // would not prove that the object left the figure.
            Assert.True(a.Transform.Find("Figure")!.Find("Head")!.Children.Count(c => c.GameObject.Name.StartsWith("Hat ", StringComparison.Ordinal)) <= 1);

            Assert.True(a.posicionou);
            var p = a.Transform.Position;
            Assert.Equal(0f, p.Y);
            Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(MatchScene.TeammateOrigin.X, MatchScene.TeammateOrigin.Z)), 0f, 3f);
            Assert.Same(configs.iconesPersonagem[(int)a.idSkin], s.Hud._iconesPersonagens[i].Sprite);
            Assert.False(s.Hud._iconesPersonagens[i].Transform.GetChild(0).GameObject.ActiveSelf);
        }

        Assert.Same(configs.iconesPersonagem[(int)s.Player.playerStatus.GetSkin()], s.Hud._iconePlayer!.Sprite);
    }

    [Fact]
    public void ATeammateWaitsAtTheCreationPointWhileNoSpotIsFree()
    {
        using var s = new MatchScene(c => c.qtdAjudantes = 1);
        var rock = s.T.Scene.CreateObject("Rock");
        rock.Layer = Layers.Obstacle;
        rock.Transform.Position = MatchScene.TeammateOrigin;
        // The box reaches 6 units from the creation point on each side, beyond the 3 units within
        // which teammates are placed, so no candidate spot is free.
        rock.AddComponent<BoxCollider>().Size = new Vector3(12f, 2f, 12f);
        s.Ui.StartGame();

        s.T.Step(30);
        var stuck = s.Match.GetAjudantes()[0];
        Assert.False(stuck.posicionou);
        Assert.Equal(MatchScene.TeammateOrigin, stuck.Transform.Position);

        // Nothing restarts the search here: removing the rock must be enough for the waiting
        // teammate to be placed.
        rock.Destroy();
        s.T.Step(30);
        Assert.True(stuck.posicionou);
    }

    [Fact]
    public void WithNoTeammatesTheIconsKeepTheirImages()
    {
        using var s = new MatchScene(c => c.qtdAjudantes = 0);
        // ToList takes the snapshot now; a lazy query would be read after the start and compare
        // the icons with themselves.
        var before = s.Hud._iconesPersonagens.Select(i => i.Sprite).ToList();

        s.Ui.StartGame();
        s.T.Step();

        Assert.Empty(s.Match.GetAjudantes());
        Assert.Equal(before, s.Hud._iconesPersonagens.Select(i => i.Sprite));
        Assert.DoesNotContain(s.T.Scene.Objects, o => o.Name == TeammateBuilder.Name);
    }
}

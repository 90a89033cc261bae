using System.Globalization;
using System.Numerics;
using Game.Ai;
using Game.Config;
using Platform.Logging;
using Platform.Runtime;
using Platform.Scenes;

namespace Game.Match;

/// <summary>The characters the match owns: the teammates it creates (in creation order), the enemy it wakes, and
/// halting them all when the match ends. Whoever shows the team listens to <see cref="Joined"/> and <see cref="Fell"/>.</summary>
public sealed class TeammateRoster
{
    private List<IAAjudantes> _ajudantes = new();
    private TeamWiring _team = new();

    public IReadOnlyList<IAAjudantes> Ajudantes => _ajudantes;

    /// <summary>The enemy, inactive until <see cref="Wake"/>.</summary>
    public GameObject? Enemy => _team.Enemy;

    /// <summary>A teammate took its slot (its index in creation order) in the team.</summary>
    public event Action<int, IAAjudantes>? Joined;

    /// <summary>The teammate of that slot was killed.</summary>
    public event Action<int>? Fell;

    internal void Wire(TeamWiring team) => _team = team;

    /// <summary>Creates the configured number of teammates at the creation point, each with a drawn name, skin and hat
    /// (drawn in that order; repeats are allowed), dressed before it starts and then placed at a random free spot. No
    /// teammate wears <paramref name="playerSkin"/> or a skin dark enough to pass for the enemy, so the player and the
    /// enemy are each told apart at a glance (each draw still takes one number, as before).</summary>
    public void Create(Scene scene, ConfiguracoesGerais? configs, int count, GameRandom random, Platform.Physics.LayerMask ground,
        SkinsIds? playerSkin = null)
    {
        _ajudantes = new List<IAAjudantes>();
        if (configs is null || _team.TeammateTemplate is not { } template || _team.TeammateOrigin is not { } origin)
        {
            return;
        }

        var skins = configs.skins.FindAll(s => s.id != playerSkin && !Game.Art.Palette.PassesForEnemy(s.color));
        if (skins.Count == 0)
        {
            skins = configs.skins;
        }

        scene.Engine.Service<StartCells>().Forget(origin);
        for (int i = 0; i < count; i++)
        {
            var copy = template.Instantiate(scene, origin.Position, origin.Rotation, active: false);
            var ajudante = copy.GetComponent<IAAjudantes>();
            if (ajudante is null)
            {
                copy.Destroy();
                return;
            }

            ajudante.SetNome(Draw(configs.nomesAjudantes, random) ?? "");
            ajudante.SetSkinId(Draw(skins, random)?.id ?? default);
            ajudante.SetChapeuId(Draw(configs.chapeus, random)?.id ?? default);
            int skin = (int)ajudante.idSkin;
            ajudante.SetMaterial(skin >= 0 && skin < configs.materiaisSkin.Count ? configs.materiaisSkin[skin] : null);
            copy.SetActive(true);
            ajudante.PosicaoInicial(_team.TeammateSpotBlockers, ground, origin, _team.TeammateRadius);
            _ajudantes.Add(ajudante);
            Joined?.Invoke(i, ajudante);
        }
    }

    /// <summary>Wakes the enemy at one of its start points, drawn at random.</summary>
    public void Wake(GameRandom random)
    {
        if (_team.Enemy is not { } enemy)
        {
            return;
        }

        enemy.SetActive(true);
        if (_team.EnemySpawns.Count > 0)
        {
            enemy.Transform.Position = _team.EnemySpawns[random.Range(0, _team.EnemySpawns.Count)].Position;
        }

        Log.Debug(FormatPosition(enemy.Transform.Position));
    }

    /// <summary>Halts (true) or releases (false) the enemy and every teammate still standing.</summary>
    public void Halt(bool ativo)
    {
        _team.Enemy?.GetComponent<IAInimigo>()?.PararNavMesh(ativo);
        foreach (var ajudante in _ajudantes)
        {
            if (ajudante.IsAlive && ajudante.GameObject.ActiveInHierarchy)
            {
                ajudante.PararNavMesh(ativo);
            }
        }
    }

    /// <summary>Every teammate gets a new wander point: the match clock has started.</summary>
    public void SendWandering()
    {
        foreach (var ajudante in _ajudantes)
        {
            ajudante.SortearPosParaVagar();
        }
    }

    /// <summary>Every teammate heading for <paramref name="modulo"/> forgets what it saw and draws a wander point.</summary>
    public void Retarget(GameObject modulo)
    {
        foreach (var ajudante in _ajudantes)
        {
            if (ajudante.currentTarget is not null && ajudante.currentTarget.GameObject == modulo)
            {
                ajudante.LimparTargetFOV();
                ajudante.SortearPosParaVagar();
            }
        }
    }

    /// <summary>Tells the team's watchers that <paramref name="ajudante"/> fell.</summary>
    public void MarkFallen(IAAjudantes ajudante)
    {
        for (int i = 0; i < _ajudantes.Count; i++)
        {
            if (_ajudantes[i] == ajudante)
            {
                Fell?.Invoke(i);
            }
        }
    }

    /// <summary>Leaves a dead body where <paramref name="onde"/> stands, in <paramref name="material"/>.</summary>
    public void LeaveBody(Scene scene, Transform onde, Platform.Graphics.Material? material)
    {
        if (_team.DeadBody is not { } template)
        {
            return;
        }

        var copy = template.Instantiate(scene, onde.Position, onde.Rotation, active: false);
        if (copy.GetComponent<Game.Player.PlayerMorte>() is { } corpo)
        {
            corpo.material = material;
        }

        copy.SetActive(true);
    }

    private static T? Draw<T>(List<T> list, GameRandom random) => list.Count > 0 ? list[random.Range(0, list.Count)] : default;

    private static string FormatPosition(Vector3 p) =>
        string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2})", p.X, p.Y, p.Z);
}

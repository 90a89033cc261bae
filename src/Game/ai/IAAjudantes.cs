using System.Collections;
using System.Numerics;
using Game.Audio;
using Game.Config;
using Game.Match;
using Game.Modules;
using Platform.Graphics;
using Platform.Logging;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Ai;

/// <summary>
/// A teammate of the player: created by the match controller with a drawn name, skin and hat, dressed and put at a
/// free spot around the creation point. Once the match clock runs it wanders, fetches the modules its vision reports,
/// carries them like the player does and hands them over in the delivery zone.
/// </summary>
public sealed partial class IAAjudantes : IAController, IModuleCarrier
{
    /// <summary>The index in <see cref="IAController.posParaVagar"/> a carrying teammate heads for when it draws a wander point.</summary>
    public const int PontoDeEntrega = 4;

    private const float RaioLivre = 1f;

    // Draws of a start spot in the start circle, then as many in one twice as wide, before the cell search.
    private const int SorteiosPorRaio = 60;
    private const int UltimoAnel = 40;
    private const int CelulasPorQuadro = 24;


    internal bool posicionou;
    internal bool _morreu;
    internal string _nome = "";
    internal Vector3 direcao;
    public Material? materialSkin;
    public SkinsIds idSkin;
    public ChapeusIds idChapeu;

    /// <summary>Every part painted in the skin (body, head, arms).</summary>
    internal List<MeshRenderer> _rendererSkin = new();

    /// <summary>Indexed by hat id; an entry may be null (no object for that id).</summary>
    internal List<GameObject?> _chapeusObjetos = new();

    public void SetNome(string n) => _nome = n;

    public void SetSkinId(SkinsIds id) => idSkin = id;

    public void SetChapeuId(ChapeusIds id) => idChapeu = id;

    public void SetMaterial(Material? material) => materialSkin = material;

    public SkinsIds GetSkin() => idSkin;

    public string GetNome() => _nome;

    public void SetMorreu() => _morreu = true;

    /// <summary>Dresses the teammate in its skin and hat, then starts looking for a free spot within
    /// <paramref name="raio"/> of <paramref name="pos"/>: on <paramref name="layerChao"/> ground and clear of
    /// <paramref name="layerIgnorar"/>, one candidate a frame.</summary>
    public void PosicaoInicial(LayerMask layerIgnorar, LayerMask layerChao, Transform pos, float raio)
    {
        foreach (var renderer in _rendererSkin)
        {
            renderer.Material = materialSkin;
        }

        // A teammate keeps its hat for the match: the others would only weigh on every frame of a crowd.
        for (int i = 0; i < _chapeusObjetos.Count; i++)
        {
            if (i == (int)idChapeu)
            {
                _chapeusObjetos[i]?.SetActive(true);
            }
            else
            {
                _chapeusObjetos[i]?.Destroy();
                _chapeusObjetos[i] = null;
            }
        }

        StartRoutine(SetarPosicaoInicial(layerIgnorar, layerChao, pos, raio));
    }

    /// <summary>The teammate rule: a point is always drawn, but a carrying teammate goes to the delivery-side point.</summary>
    public new void SortearPosParaVagar()
    {
        base.SortearPosParaVagar();
        if (_holdModules.Count > 0 && posParaVagar.Count > PontoDeEntrega)
        {
            currentTarget = posParaVagar[PontoDeEntrega];
        }
    }

    /// <summary>Back on land after a fall; target, stack and walking carry on.</summary>
    public void Reposicionar(Vector3 pos)
    {
        Transform.Position = pos;
        Transform.Rotation = Quaternion.Identity;
    }

    protected override void OnStart()
    {
        audioController = AudioController.GetInstance();
        gameManager = GameManager.GetInstance();
        _holdModules = new List<CollectiblesController>();
        CheckSpeed();
        SortearPosParaVagar();
        IniciarFieldOfView();
    }

    protected override void OnFrame()
    {
        if (!MatchRunning())
        {
            return;
        }

        AnimacaoAndar();
        var visto = GetFieldOfViewTarget();
        if (visto is not null)
        {
            currentTarget = visto;
        }

        if (currentTarget is not null)
        {
            direcao = currentTarget.Position - Transform.Position;
            Rotacionar(direcao);
        }

        SeguirCurrentTarget();
        if (ChegouNoTarget() && !procurandoModulo && vagando)
        {
            SortearPosParaVagar();
        }
    }

    private IEnumerator SetarPosicaoInicial(LayerMask layerIgnorar, LayerMask layerChao, Transform pos, float raio)
    {
        var candidate = AleatorizarPosicaoInicial(pos, raio);
        var (blocked, ground) = Consultar(candidate, layerIgnorar, layerChao);
        int tries = 1;
        while (!(ground > 0 && blocked == 0) && !posicionou && tries < 2 * SorteiosPorRaio)
        {
            // A crowded start circle: the second batch of draws looks in one twice as wide.
            candidate = AleatorizarPosicaoInicial(pos, tries < SorteiosPorRaio ? raio : 2f * raio);
            (blocked, ground) = Consultar(candidate, layerIgnorar, layerChao);
            tries++;
            yield return null;
        }

        if (!(ground > 0 && blocked == 0) && !posicionou)
        {
            var search = ProcurarCelulaLivre(pos, layerIgnorar, layerChao);
            while (search.MoveNext() && search.Current is null)
            {
                yield return null;
            }

            candidate = search.Current ?? pos.Position;
        }

        Transform.Position = candidate;
        posicionou = true;
    }

    /// <summary>After the random draws, the nearest free cell ring by ring, a few cells a frame, going on from where
    /// the teammate before left the search; it ends within its last ring, on the start point itself if nothing is
    /// free. Null means a frame to wait; the spot comes last.</summary>
    private IEnumerator<Vector3?> ProcurarCelulaLivre(Transform start, LayerMask layerIgnorar, LayerMask layerChao)
    {
        var centre = start.Position;
        var search = Engine.Service<StartCells>().Around(start, UltimoAnel);
        for (int cell = 1; search.Cells.Next(out int dx, out int dz); cell++)
        {
            var candidate = new Vector3(centre.X + dx * 2f * RaioLivre, 0f, centre.Z + dz * 2f * RaioLivre);
            var (blocked, ground) = Consultar(candidate, layerIgnorar, layerChao);
            if (ground > 0 && blocked == 0)
            {
                Log.Debug(
                    $"ajudante {_nome}: no free spot in {2 * SorteiosPorRaio} draws; the nearest free cell is at ({candidate.X:0.0}, {candidate.Z:0.0})");
                yield return candidate;
                yield break;
            }

            if (cell % CelulasPorQuadro == 0)
            {
                yield return null;
            }
        }

        Log.Debug(
            $"ajudante {_nome}: no free cell within {UltimoAnel * 2f * RaioLivre:0} m; it starts on the start point");
        yield return new Vector3(centre.X, 0f, centre.Z);
    }

    private Vector3 AleatorizarPosicaoInicial(Transform pos, float raio)
    {
        var u = Random.InsideUnitSphere();
        var at = pos.Position;
        return new Vector3(at.X + u.X * raio, 0f, at.Z + u.Z * raio);
    }

    private (int Blocked, int Ground) Consultar(Vector3 c, LayerMask layerIgnorar, LayerMask layerChao)
    {
        var physics = Engine.Service<PhysicsWorld>();

        // Only whether anything is there counts: the world's own room serves, so no list grows per teammate.
        int blocked = physics.FirstOverlapSphere(c, RaioLivre, layerIgnorar) is null ? 0 : 1;
        int ground = physics.FirstOverlapSphere(c, RaioLivre, layerChao) is null ? 0 : 1;
        return (blocked, ground);
    }
}

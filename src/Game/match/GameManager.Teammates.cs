using System.Globalization;
using System.Numerics;
using Game.Ai;
using Platform.Logging;
using Platform.Physics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Match;

/// <summary>The characters the match controller owns: the teammates it creates, the enemy it wakes, and halting
/// them all when the match ends.</summary>
public sealed partial class GameManager
{
    /// <summary>The enemy, inactive until <see cref="AtivarF"/>.</summary>
    internal GameObject? _inimigoF;
    internal List<Transform> _posParaIniciarF = new();
    internal Template? templateAjudante;
    internal Transform? _posCriacaoAjudantes;
    private List<IAAjudantes> _ajudantes = new();
    internal LayerMask layerIgnorarAjudantes;
    internal float raioInicio;

    internal UiImage? _iconePlayer;

    /// <summary>One icon per teammate slot; the first child of each is its death mark.</summary>
    internal List<UiImage> _iconesPersonagens = new();

    public IReadOnlyList<IAAjudantes> GetAjudantes() => _ajudantes;

    /// <summary>Creates the configured number of teammates at the creation point, each with a drawn name, skin and hat
    /// (drawn in that order from the shared generator; repeats are allowed), dressed before it starts and then placed
    /// at a random free spot.</summary>
    public void CriarAjudantes()
    {
        _ajudantes = new List<IAAjudantes>();
        var configs = configuracoesGerais;
        if (configs is null || templateAjudante is null || _posCriacaoAjudantes is null)
        {
            return;
        }

        for (int i = 0; i < configs.qtdAjudantes; i++)
        {
            var copy = templateAjudante.Instantiate(GameObject.Scene, _posCriacaoAjudantes.Position, _posCriacaoAjudantes.Rotation, active: false);
            var ajudante = copy.GetComponent<IAAjudantes>();
            if (ajudante is null)
            {
                copy.Destroy();
                return;
            }

            ajudante.SetNome(Draw(configs.nomesAjudantes) ?? "");
            ajudante.SetSkinId(Draw(configs.skins)?.id ?? default);
            ajudante.SetChapeuId(Draw(configs.chapeus)?.id ?? default);
            int skin = (int)ajudante.idSkin;
            ajudante.SetMaterial(skin >= 0 && skin < configs.materiaisSkin.Count ? configs.materiaisSkin[skin] : null);
            copy.SetActive(true);
            ajudante.PosicaoInicial(layerIgnorarAjudantes, layerObrigatoria, _posCriacaoAjudantes, raioInicio);
            _ajudantes.Add(ajudante);
            if (i < _iconesPersonagens.Count && skin >= 0 && skin < configs.iconesPersonagem.Count)
            {
                _iconesPersonagens[i].Sprite = configs.iconesPersonagem[skin];
            }
        }
    }

    /// <summary>Wakes the enemy at one of its start points, drawn at random.</summary>
    public void AtivarF()
    {
        if (_inimigoF is null)
        {
            return;
        }

        _inimigoF.SetActive(true);
        if (_posParaIniciarF.Count > 0)
        {
            _inimigoF.Transform.Position = _posParaIniciarF[Random.Range(0, _posParaIniciarF.Count)].Position;
        }

        Log.Debug(FormatPosition(_inimigoF.Transform.Position));
    }

    /// <summary>Halts (true) or releases (false) the enemy and every teammate still standing.</summary>
    public void PararPersonagensEndGame(bool ativo)
    {
        _inimigoF?.GetComponent<IAInimigo>()?.PararNavMesh(ativo);
        foreach (var ajudante in _ajudantes)
        {
            if (ajudante.IsAlive && ajudante.GameObject.ActiveInHierarchy)
            {
                ajudante.PararNavMesh(ativo);
            }
        }
    }

    private T? Draw<T>(List<T> list) => list.Count > 0 ? list[Random.Range(0, list.Count)] : default;

    private static string FormatPosition(Vector3 p) =>
        string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2})", p.X, p.Y, p.Z);
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.Config;
using Game.Modules;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Match;

/// <summary>The level's modules: their catalogue entries and spots at scene start, the delivered stack and the win
/// it brings, and the start door that opens when the match clock starts.</summary>
public sealed partial class GameManager
{
    /// <summary>The door routine stops this close to its target scale.</summary>
    public const float PortaTolerancia = 0.1f;

    /// <summary>The level's modules, in scene order: the i-th takes the i-th catalogue entry.</summary>
    internal List<CollectiblesController> _collectiblesModules = new();

    internal Transform? _centroDoMapa;
    internal float raioCentroDoMapa;

    /// <summary>What a module's random spot must stay clear of.</summary>
    internal LayerMask layersIgnorar;

    /// <summary>The ground that must lie under a random spot, for modules and teammates.</summary>
    internal LayerMask layerObrigatoria;

    internal Transform? _transformPorta;
    internal Vector3 _tamanhoPortaAberta;
    internal float _velocidadeAberturaPorta;

    /// <summary>Points of the doorway that the walkable grid must count as open once the door has folded.</summary>
    internal List<Vector3> _pontosPassagemPorta = new();

    public int GetDeliveredCount() => _deliveredModules.Count;

    /// <summary>Counts a delivered module once per id and puts it on the delivered stack; the last distinct module
    /// wins the match inside this call. A module whose id is already there, or that has no real id (no catalogue
    /// entry, so the marker), is left where it is: it can stand in for no module of the level.</summary>
    public void AddDeliveredModule(CollectiblesController module)
    {
        var id = module.GetId();
        if (id <= ModuleIds._chaveInicial || id >= ModuleIds._chaveFinal || _deliveredModules.Contains(id))
        {
            return;
        }

        _deliveredModules.Add(id);
        _deliveredModulesObjs.Add(module);
        UpdateModulesCounter();
        if (_parentDeliveredModules is not null)
        {
            module.SetNewParent(_parentDeliveredModules, DeliveredModulePos());
        }

        if (_deliveredModules.Count >= (configuracoesGerais?.modules.Count ?? int.MaxValue))
        {
            EndGame(true);
        }
    }

    private void InitializeCollectibleModules()
    {
        var configs = configuracoesGerais;
        if (configs is null || _centroDoMapa is null)
        {
            return;
        }

        for (int i = 0; i < _collectiblesModules.Count && i < configs.modules.Count; i++)
        {
            var module = _collectiblesModules[i];
            module.SetModuleSettings(configs.modules[i]);
            module.SortearNovaPosicao(layersIgnorar, layerObrigatoria, _centroDoMapa, raioCentroDoMapa, configs.sortearPosCaixas);
        }
    }

    private void UpdateModulesCounter()
    {
        if (_tmpModules is not null)
        {
            _tmpModules.Text = string.Create(CultureInfo.InvariantCulture, $"{_deliveredModules.Count}/{configuracoesGerais?.modules.Count ?? 0}");
        }
    }

    /// <summary>A scene with fewer stack places than modules piles the extra ones on the node itself.</summary>
    private Vector3 DeliveredModulePos()
    {
        int k = _deliveredModulesObjs.Count;
        return k >= 1 && k - 1 < _deliveredModulesPos.Count ? _deliveredModulesPos[k - 1] : Vector3.Zero;
    }

    /// <summary>Folds the door along its local Z toward <paramref name="tamanho"/>'s z at <paramref name="vel"/> scale
    /// units a second. It keeps its own z after the first step, and a speed of 0 keeps it running, unmoved, for the
    /// rest of the scene.</summary>
    internal IEnumerator MudarEscalaZObjeto(Transform objeto, Vector3 tamanho, float vel)
    {
        float z = objeto.LocalScale.Z;
        float target = tamanho.Z;
        while (true)
        {
            float d = MathF.Abs(z - target);
            if (d <= PortaTolerancia)
            {
                break;
            }

            float step = Math.Clamp(Time.DeltaTime / (d / vel), 0f, 1f);
            z += (target - z) * step;
            var scale = objeto.LocalScale;
            objeto.LocalScale = new Vector3(scale.X, scale.Y, z);
            yield return null;
        }

        AbrirPassagemPorta();
    }

    private void AbrirPassagemPorta()
    {
        var grid = Engine.Service<NavigationService>().Grid;
        if (grid is null)
        {
            return;
        }

        foreach (var p in _pontosPassagemPorta)
        {
            if (grid.TryGetCell(p, out int x, out int z) && !grid.IsWalkable(x, z))
            {
                grid.SetWalkable(x, z, true);
            }
        }
    }
}

using System.Globalization;
using System.Numerics;
using Game.Modules;
using Game.Player;
using Platform.Runtime;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Match;

/// <summary>
/// The match controller: one per load of the game scene, reached through <see cref="GetInstance"/>. Holds the
/// configuration for everybody and the scene's references to the player and the modules' home node.
/// </summary>
[RunOrder(-100)]
public sealed class GameManager : Component
{
    private static readonly InstanceSlot<GameManager> instance = new();

    internal ConfiguracoesGerais? configuracoesGerais;

    internal PlayerController? player;

    /// <summary>Where modules lying on the map live; dropped modules go back under it.</summary>
    public Transform? parentOriginalModulos;

    internal UiLabel? _tmpModules;
    internal Transform? _parentDeliveredModules;
    private List<ModuleIds> _deliveredModules = new();
    private List<CollectiblesController> _deliveredModulesObjs = new();

    /// <summary>Local positions under <see cref="_parentDeliveredModules"/>: the k-th delivered module takes the k-th.</summary>
    internal List<Vector3> _deliveredModulesPos = new();

    public static GameManager? GetInstance() => instance.Value;

    public ConfiguracoesGerais? GetConfigs() => configuracoesGerais;

    public PlayerController? GetPlayer() => player;

    /// <summary>Counts a delivered module once per id and puts it on the delivered stack; a module whose id is
    /// already there stays where it is.</summary>
    public void AddDeliveredModule(CollectiblesController module)
    {
        var id = module.GetId();
        if (_deliveredModules.Contains(id))
        {
            return;
        }

        _deliveredModules.Add(id);
        _deliveredModulesObjs.Add(module);
        if (_tmpModules is not null)
        {
            _tmpModules.Text = string.Create(CultureInfo.InvariantCulture, $"{_deliveredModules.Count}/{configuracoesGerais?.modules.Count ?? 0}");
        }

        if (_parentDeliveredModules is not null)
        {
            module.SetNewParent(_parentDeliveredModules, DeliveredModulePos());
        }
    }

    protected override void OnCreate()
    {
        // One engine per process in the game; tests build several, and another engine's controller is not ours.
        if (instance.Value is { } live && live != this && live.Engine == Engine)
        {
            GameObject.Destroy();
            return;
        }

        instance.Set(this);
        configuracoesGerais = ConfiguracoesGeraisHelper.ObterConfigs();
    }

    private Vector3 DeliveredModulePos()
    {
        int k = _deliveredModulesObjs.Count;
        return k - 1 < _deliveredModulesPos.Count ? _deliveredModulesPos[k - 1] : Vector3.Zero;
    }
}

using System.Numerics;
using Game.Config;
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
public sealed partial class GameManager : Component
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
}

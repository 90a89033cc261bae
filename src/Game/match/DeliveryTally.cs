using System.Numerics;
using Game.Config;
using Game.Modules;
using Platform.Scenes;

namespace Game.Match;

/// <summary>The modules delivered in this match: each id counted once, each module put on the delivered stack in
/// delivery order. <see cref="Changed"/> follows every count that moves, with the tally to read.</summary>
public sealed class DeliveryTally
{
    private readonly List<ModuleIds> _deliveredModules = new();
    private readonly List<CollectiblesController> _deliveredModulesObjs = new();
    private Transform? _parent;
    private IReadOnlyList<Vector3> _positions = [];

    public int Count => _deliveredModules.Count;

    /// <summary>The level's distinct modules: delivering them all wins.</summary>
    public int Total { get; private set; }

    /// <summary>The module delivered last, or null before the first.</summary>
    public CollectiblesController? Last => _deliveredModulesObjs.Count > 0 ? _deliveredModulesObjs[^1] : null;

    public event Action<DeliveryTally>? Changed;

    internal void Place(Transform? parent, IReadOnlyList<Vector3> positions)
    {
        _parent = parent;
        _positions = positions;
    }

    public bool Contains(ModuleIds id) => _deliveredModules.Contains(id);

    public void Reset(int total)
    {
        _deliveredModules.Clear();
        _deliveredModulesObjs.Clear();
        Total = total;
        Changed?.Invoke(this);
    }

    /// <summary>Counts the module and stacks it; false (and nothing moves) for an id already counted or one that is no
    /// real module (no catalogue entry, so the marker).</summary>
    public bool Add(CollectiblesController module)
    {
        var id = module.GetId();
        if (id <= ModuleIds._chaveInicial || id >= ModuleIds._chaveFinal || _deliveredModules.Contains(id))
        {
            return false;
        }

        _deliveredModules.Add(id);
        _deliveredModulesObjs.Add(module);
        Changed?.Invoke(this);
        if (_parent is not null)
        {
            module.SetNewParent(_parent, StackPosition(_deliveredModulesObjs.Count));
        }

        return true;
    }

    /// <summary>A scene with fewer stack places than modules piles the extra ones on the node itself.</summary>
    private Vector3 StackPosition(int k) => k >= 1 && k - 1 < _positions.Count ? _positions[k - 1] : Vector3.Zero;
}

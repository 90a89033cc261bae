using System.Numerics;
using Game.Match;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Modules;

/// <summary>
/// One box lying on the map. Free: trigger on, not collected. Carried or delivered: a child of its carrier's stack,
/// trigger off, collected.
/// </summary>
public sealed class CollectiblesController : Component
{
    internal ModuleSettings? _moduleSettings;
    internal MeshRenderer? _meshRenderer;
    internal Collider? _collider;
    internal bool coletado;

    public ModuleIds GetId() => _moduleSettings?.id ?? default;

    public bool IsColected() => coletado;

    public void SetColetado(bool c) => coletado = c;

    public void SetModuleSettings(ModuleSettings module)
    {
        _moduleSettings = module;
        UpdateMeshMaterial();
    }

    public void UpdateMeshMaterial()
    {
        if (_meshRenderer is not null && _moduleSettings is not null)
        {
            _meshRenderer.Material = _moduleSettings.material;
        }
    }

    public void ToggleCollider(bool t)
    {
        if (_collider is not null)
        {
            _collider.Enabled = t;
        }
    }

    /// <summary>Takes the module off the map: trigger off, collected, a child of <paramref name="parent"/> at
    /// <paramref name="pos"/> with no local rotation, its world scale kept.</summary>
    public void SetNewParent(Transform parent, Vector3 pos)
    {
        ToggleCollider(false);
        coletado = true;
        Transform.SetParent(parent, keepWorld: true);
        Transform.LocalPosition = pos;
        Transform.LocalRotation = Quaternion.Identity;
    }
}

using System.Collections;
using System.Numerics;
using Game.Config;
using Game.Match;
using Platform.Logging;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Modules;

/// <summary>
/// One box lying on the map. Free: trigger on, not collected. Carried or delivered: a child of its carrier's stack,
/// trigger off, collected. Who touches its trigger decides who takes it: the player, a teammate, or the player's
/// magnet, which pulls it along the ground toward the player.
/// </summary>
public sealed partial class CollectiblesController : Component
{
    /// <summary>A pull ends this close to its target.</summary>
    public const float PullArrival = 0.1f;

    internal ModuleSettings? _moduleSettings;
    private GameManager? _gameManager;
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

    protected override void OnStart()
    {
        _gameManager = GameManager.GetInstance();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        var toucher = other.GameObject;
        if (toucher.GetComponent<IModuleCarrier>() is { } carrier)
        {
            carrier.AddNewHoldingBox(this);
        }
        else if (toucher.CompareTag(Tags.Magnet))
        {
            Log.Debug("vai ser puxado pelo imã");
            var target = (_gameManager ?? GameManager.GetInstance())?.GetPlayer();
            if (!coletado && target is not null)
            {
                MoveModuleToPlayer(target.Transform);
            }
        }
    }

    private void MoveModuleToPlayer(Transform target)
    {
        if (!coletado)
        {
            float vel = (_gameManager ?? GameManager.GetInstance())?.GetConfigs()?.magnetSpeed ?? 0f;
            StartRoutine(MovingModuleToPlayer(target, vel));
        }
    }

    /// <summary>The step is fixed from the frame the pull starts in, so the pull's speed follows later frame
    /// lengths. The distance counts height while the move does not: a module below its target keeps following it
    /// until somebody takes it.</summary>
    private IEnumerator MovingModuleToPlayer(Transform target, float vel)
    {
        float step = vel * Time.FrameDeltaTime;
        while (Vector3.Distance(Transform.Position, target.Position) > PullArrival && !coletado)
        {
            var at = Transform.Position;
            var goal = target.Position;
            Transform.Position = MoveTowards(at, new Vector3(goal.X, at.Y, goal.Z), step);
            yield return null;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        float length = delta.Length();
        return length <= maxStep || length == 0f ? to : from + delta / length * maxStep;
    }
}

using System.Collections;
using Game.Config;
using Game.Modules;
using Platform.Mathematics;
using Platform.Physics;
using Platform.Scenes;
using Platform.Timing;

namespace Game.Ai;

/// <summary>
/// The character's sight: every <see cref="delay"/> seconds it looks around, judges the first thing found and keeps it
/// in <see cref="target"/> only when it is in front, not hidden and not behind an obstacle.
/// </summary>
public sealed class FieldOfView : Component
{
    public float delay = 0.2f;
    public float radius;

    /// <summary>Full opening of the cone in degrees; a target exactly on its edge is outside.</summary>
    public float angle;

    public Transform? target;
    public LayerMask targetMask;
    public LayerMask obstructionMask;
    public bool canSeeTarget;
    public bool targetIsDisguised;
    public bool targetIsColected;

    /// <summary>Where the first check falls inside the first period, as a fraction of it: characters created in the
    /// same frame then look in different frames instead of all at once.</summary>
    public float phase;

    /// <summary>Checks run so far, for the benchmark to see how they fall across frames.</summary>
    internal int ChecksRun { get; private set; }

    public void IniciarFOVRoutine() => StartRoutine(FOVRoutine());

    private IEnumerator FOVRoutine()
    {
        var wait = new WaitSeconds(delay * Math.Clamp(phase, 0f, 1f));
        float period = delay;
        if (wait.Seconds > 0f)
        {
            yield return wait;
            FieldOfViewCheck();
        }

        wait.Seconds = period;
        while (true)
        {
            yield return wait;
            FieldOfViewCheck();
        }
    }

    internal void FieldOfViewCheck()
    {
        ChecksRun++;
        var origin = Transform.Position;
        if (Engine.Service<PhysicsWorld>().FirstOverlapSphere(origin, radius, targetMask) is not { } seen)
        {
            if (canSeeTarget)
            {
                TargetNulo();
            }

            return;
        }

        var candidate = seen.Transform;
        target = candidate;
        var toTarget = candidate.Position - origin;
        var dir = Rotations.NormalizedOrZero(toTarget);
        CheckTargetCondition(candidate.GameObject);
        if (!targetIsDisguised && !targetIsColected
            && Rotations.AngleBetween(Transform.Forward, dir) < angle * 0.5f
            && !Engine.Service<PhysicsWorld>().Raycast(origin, dir, toTarget.Length(), obstructionMask, out _))
        {
            canSeeTarget = true;
            return;
        }

        TargetNulo();
    }

    /// <summary>Both flags are judged afresh for each target: a flag left over from a box seen earlier must not hide
    /// the character seen now.</summary>
    private void CheckTargetCondition(GameObject seen)
    {
        targetIsDisguised = false;
        targetIsColected = false;
        if (seen.GetComponent<IModuleCarrier>() is { } carrier)
        {
            targetIsDisguised = carrier.CheckIfIsDisguised();
        }
        else if (seen.CompareTag(Tags.Modulo))
        {
            targetIsColected = seen.GetComponent<CollectiblesController>()?.IsColected() ?? false;
        }
    }

    private void TargetNulo()
    {
        target = null;
        canSeeTarget = false;
    }
}

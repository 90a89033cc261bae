using System.Numerics;
using Platform.Mathematics;

namespace Platform.Navigation;

/// <summary>
/// The motion of an agent along its path: speed that ramps up and brakes toward the stopping point, a step that
/// follows the corners exactly (so it never leaves the path's clear legs), and a turn toward the way it moves.
/// </summary>
internal sealed class PathWalker
{
    private const float ArrivalTolerance = 1e-4f;

    private float _acceleration = 8f;
    private float _angularSpeed = 120f;
    private float _currentSpeed;
    private bool _stopped;

    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = float.IsNaN(value) ? 0f : value;
    }

    public float AngularSpeed
    {
        get => _angularSpeed;
        set => _angularSpeed = float.IsNaN(value) ? 0f : value;
    }

    public bool AutoBraking { get; set; } = true;

    public bool IsStopped
    {
        get => _stopped;
        set
        {
            _stopped = value;
            if (value)
            {
                Halt();
            }
        }
    }

    public Vector3 Velocity { get; private set; }

    public void Halt()
    {
        _currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    /// <summary>One frame step along <paramref name="path"/>; returns the new position (height unchanged).</summary>
    public Vector3 Walk(NavPath path, Vector3 position, float stoppingDistance, float topSpeed, float dt)
    {
        float toStop = path.RemainingFrom(position) - stoppingDistance;
        if (_stopped || !(dt > 0f) || toStop <= ArrivalTolerance)
        {
            Halt();
            return position;
        }

        bool instant = !(_acceleration > 0f) || float.IsPositiveInfinity(_acceleration);
        float wanted = topSpeed;
        if (AutoBraking && !instant)
        {
            wanted = Math.Min(wanted, MathF.Sqrt(2f * _acceleration * toStop));
        }

        _currentSpeed = instant ? wanted : MoveTowards(_currentSpeed, wanted, _acceleration * dt);
        float step = Math.Min(_currentSpeed * dt, toStop);
        var start = position;
        while (step > 0f && !path.IsFinished)
        {
            var corner = path[path.NextCorner];
            float distance = NavPath.FlatDistance(position, corner);
            if (distance <= step)
            {
                position = new Vector3(corner.X, position.Y, corner.Z);
                step -= distance;
                path.Advance();
                continue;
            }

            position.X += (corner.X - position.X) / distance * step;
            position.Z += (corner.Z - position.Z) / distance * step;
            step = 0f;
        }

        Velocity = new Vector3(position.X - start.X, 0f, position.Z - start.Z) / dt;
        return position;
    }

    /// <summary>The rotation turned toward the last step's direction, by at most the angular speed.</summary>
    public Quaternion Turn(Quaternion current, float dt)
    {
        if (Velocity.LengthSquared() < 1e-10f || !(dt > 0f))
        {
            return current;
        }

        var target = Rotations.LookRotation(Velocity, Vector3.UnitY);
        if (!(_angularSpeed > 0f) || float.IsPositiveInfinity(_angularSpeed))
        {
            return target;
        }

        float dot = Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f);
        float angle = 2f * MathF.Acos(dot) * Rotations.Rad2Deg;
        float maxTurn = _angularSpeed * dt;
        return angle <= maxTurn ? target : Quaternion.Slerp(current, target, maxTurn / angle);
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}

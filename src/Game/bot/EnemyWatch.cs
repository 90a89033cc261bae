using System.Numerics;

namespace Game.Bot;

/// <summary>
/// Judges the enemy's cone the way a wary player does: from where the enemy stands, which way it faces and how it has
/// been moving, will the cone sweep over the player in the next moment? It answers with a margin to spare, and the
/// caller asks with a wider one before calling the danger over, so the bush is not dropped while the cone hovers near.
/// </summary>
internal sealed class EnemyWatch
{
    /// <summary>How far ahead the enemy's walk is projected, seconds.</summary>
    public const float LookAhead = 0.8f;

    /// <summary>Closer than this the enemy may turn onto the player at any moment, cone or not.</summary>
    public const float CloseRange = 3.5f;

    private Vector3 _lastPosition;
    private bool _seen;

    public ConeSighting? Enemy { get; private set; }

    /// <summary>The enemy's walk on the ground, units per second, smoothed over the last frames.</summary>
    public Vector3 Velocity { get; private set; }

    public void Observe(ConeSighting? enemy, float dt)
    {
        Enemy = enemy;
        if (enemy is not { } e)
        {
            _seen = false;
            Velocity = Vector3.Zero;
            return;
        }

        if (_seen && dt > 0f)
        {
            var step = (e.Position - _lastPosition) / dt;
            step.Y = 0f;

            // A jump (the enemy put at a spawn point) is not a walk.
            Velocity = step.Length() > 20f ? Vector3.Zero : Vector3.Lerp(Velocity, step, 0.3f);
        }

        _lastPosition = e.Position;
        _seen = true;
    }

    /// <summary>True when the cone, widened by <paramref name="extraRange"/> units and <paramref name="extraDegrees"/>
    /// on each side, covers <paramref name="point"/> now or along the enemy's walk over <see cref="LookAhead"/>.</summary>
    public bool Threatens(Vector3 point, float extraRange, float extraDegrees)
    {
        if (Enemy is not { } e)
        {
            return false;
        }

        var heading = BotView.Flat(Velocity);
        float reach = e.Radius + extraRange;
        float halfAngle = e.Angle / 2f + extraDegrees;
        for (int i = 0; i <= 4; i++)
        {
            var to = point - (e.Position + Velocity * (LookAhead * i / 4f));
            to.Y = 0f;
            float distance = to.Length();
            if (distance < CloseRange)
            {
                return true;
            }

            if (distance > reach)
            {
                continue;
            }

            // Where it faces now and where it walks: it turns toward its walk faster than a check comes round.
            var dir = to / distance;
            if (AngleBetween(e.Forward, dir) < halfAngle || (heading != Vector3.Zero && AngleBetween(heading, dir) < halfAngle))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when the enemy, drawn on someone's trail, is coming straight at <paramref name="point"/> from
    /// near enough: hiding no longer helps then, running does.</summary>
    public bool Chases(Vector3 point)
    {
        if (Enemy is not { Alert: true } e || Velocity.LengthSquared() < 0.25f)
        {
            return false;
        }

        var to = point - e.Position;
        to.Y = 0f;
        float distance = to.Length();
        return distance < e.Radius + 4f && distance > 1e-3f && AngleBetween(BotView.Flat(Velocity), to / distance) < 35f;
    }

    private static float AngleBetween(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * (180f / MathF.PI);
}

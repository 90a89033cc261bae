using System.Numerics;

namespace Game.Bot;

/// <summary>The enemy as seen on screen: where it stands, the ground direction it faces, and the cone drawn in front of
/// it (reach in world units, full opening in degrees; <paramref name="Alert"/> while it is drawn pulsing, on someone's
/// trail).</summary>
internal readonly record struct ConeSighting(Vector3 Position, Vector3 Forward, float Radius, float Angle, bool Alert = false);

using System.Numerics;
using Platform.Mathematics;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Ai;

/// <summary>Turns the AI character's body to face a direction, tilt included.</summary>
public sealed class IAMovimento : Component
{
    internal Rigidbody? rb;

    public void Rotacionar(Vector3 direcao) => rb?.MoveRotation(Rotations.LookRotation(direcao, Vector3.UnitY));
}

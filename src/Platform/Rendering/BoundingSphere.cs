using System.Numerics;

namespace Platform.Rendering;

/// <summary>A sphere in world space that holds a renderer's mesh; what culling tests.</summary>
public readonly record struct BoundingSphere(Vector3 Center, float Radius);

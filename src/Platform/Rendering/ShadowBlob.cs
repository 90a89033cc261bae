using System.Numerics;

namespace Platform.Rendering;

/// <summary>One soft shadow disc on the ground: its centre, radius and darkness (0 none, 1 the darkest).</summary>
public readonly record struct ShadowBlob(Vector3 Center, float Radius, float Opacity);

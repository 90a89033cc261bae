namespace Platform.Rendering;

/// <summary>A circle around the followed target: <see cref="Height"/> above it, <see cref="Radius"/> out from it.</summary>
public readonly record struct RigOrbit(float Height, float Radius);

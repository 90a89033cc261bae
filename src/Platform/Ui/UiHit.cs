using Platform.Scenes;

namespace Platform.Ui;

/// <summary>An element found by the ray-all query: its object and the graphic that took the ray. <see cref="Order"/>
/// is its place in draw order (higher is nearer the viewer).</summary>
public readonly record struct UiHit(GameObject GameObject, Component Graphic, int Order);

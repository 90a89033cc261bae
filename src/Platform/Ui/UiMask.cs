using Platform.Scenes;

namespace Platform.Ui;

/// <summary>Clips the element's children to its rectangle, for drawing and for the pointer alike.</summary>
public sealed class UiMask : Component
{
}

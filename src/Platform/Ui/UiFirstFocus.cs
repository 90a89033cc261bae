using Platform.Scenes;

namespace Platform.Ui;

/// <summary>Marks the element that takes the keyboard focus first on its screen (the main action).</summary>
public sealed class UiFirstFocus : Component
{
}

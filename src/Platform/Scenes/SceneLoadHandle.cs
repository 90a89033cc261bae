namespace Platform.Scenes;

/// <summary>
/// A scene being loaded in the background. While <see cref="AllowActivation"/> is false the load holds at
/// <see cref="Progress"/> 0.9 and <see cref="IsDone"/> stays false; once allowed, the scene replaces the active
/// one at the end of that frame and the handle reports done.
/// </summary>
public sealed class SceneLoadHandle
{
    internal SceneLoadHandle(int index) => SceneIndex = index;

    public int SceneIndex { get; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : 0.9f;
}

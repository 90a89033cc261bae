using Platform.Scenes;

namespace Game.Content;

/// <summary>The test yard's interface panel (a button, a rich-text label and an input field).</summary>
public static class TestYardPanel
{
    public static void Build(Scene scene)
    {
    }
}

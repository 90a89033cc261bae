namespace Game.Art;

/// <summary>
/// Paints the pictures made in code on a background thread once the window is open, so that the first menu, shop or
/// match that shows them does not pay for it in one long frame. A picture wanted before its turn is painted on the
/// spot instead, still only once.
/// </summary>
public static class PaintAhead
{
    public static void Start() =>
        new Thread(PaintAll) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "paint ahead" }.Start();

    internal static void PaintAll()
    {
        foreach (var icon in Icons.All)
        {
            _ = icon.Texture.Pixels;
        }

        for (int i = 0; i < GoalIcons.Directions; i++)
        {
            _ = GoalIcons.Arrow(MathF.Tau * i / GoalIcons.Directions).Texture.Pixels;
        }

        foreach (var texture in ContentRegistry.Textures.Values)
        {
            _ = texture.Pixels;
        }

        foreach (var sprite in ContentRegistry.Sprites.Values)
        {
            _ = sprite.Texture.Pixels;
        }
    }
}

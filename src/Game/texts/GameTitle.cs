namespace Game.Texts;

/// <summary>The game's name as the splash and the menu spell it; it reads the same in every language.</summary>
public static class GameTitle
{
    public const string Text = "MODULE RUSH";
}

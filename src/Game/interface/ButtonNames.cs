namespace Game.Interface;

/// <summary>The object names of the buttons that the autoplay and the tests look up on the panels.</summary>
public static class ButtonNames
{
    public const string Speed = "Speed";
    public const string Time = "Time";
    public const string Magnet = "Magnet";
    public const string Revive = "Revive";
    public const string Collect = "Collect";
    public const string Multiply = "Multiply";
    public const string DiamondReward = "DiamondReward";
    public const string Restart = "Restart";
    public const string Menu = "Menu";
    public const string Continue = "Continue";

    /// <summary>The pre-match boosts, in the order they stand on their panel.</summary>
    public static readonly string[] Boosts = [Speed, Time, Magnet];
}

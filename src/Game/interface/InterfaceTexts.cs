
/*
 * Holds the English captions as compile-time constants, so a reader takes the text directly and
 * there is nothing to load or initialise first. LeaveMatchPanel, LevelPickerPanel and LosePanel
 * look their captions up by ChaveTextos key instead, so changing a string here does not change
 * those panels.
 */
namespace Game.Interface;

/// <summary>Every caption the interface shows, in one place so the translated table can replace it.</summary>
public static class InterfaceTexts
{
    public const string Title = "MODULE RUSH";
    public const string Play = "PLAY";
    public const string Shop = "SHOP";
    public const string Settings = "SETTINGS";
    public const string Rename = "RENAME";
    public const string RenameDone = "SAVE";
    public const string NamePlaceholder = "your name";
    /// <summary>
    /// This caption and the next end in a space, so a figure can be appended directly: "WIN: "
    /// followed by 3 reads "WIN: 3".
    /// </summary>
    public const string Wins = "WIN: ";
    public const string Losses = "LOSE: ";

    public const string Sound = "SOUND";
    public const string Close = "CLOSE";
    public const string Resume = "RESUME";
    public const string BackToMenu = "MAIN MENU";
    public const string Restart = "PLAY AGAIN";

    public const string ShopSoon = "Skins and hats are on their way.";

    public const string BoostsTitle = "BOOST YOUR RUN";
    public const string BoostSpeed = "SPEED";
    public const string BoostTime = "+TIME";
    public const string BoostMagnet = "MAGNET";
    public const string AdsUnavailable = "watch an ad - not available yet";

    public const string Modules = "MODULES";

    public const string WinTitle = "YOU WIN!";
    public const string WinSubtitle = "Every module delivered";
    public const string LoseTitle = "YOU LOSE";
    public const string LoseSubtitle = "Better luck next run";
    public const string TimeUpTitle = "TIME'S UP!";
    public const string TimeUpSubtitle = "The clock ran out";
    public const string Revive = "REVIVE";
}


/*
 * Fills the English caption table, one string for each ChaveTextos key, which the lookups
 * inherited from Textos then serve. Textos.TrocarIdioma makes an instance when English is chosen,
 * stored or fallen back on, and the base constructor calls the override here, so the table is
 * filled before it can be read. ObterTexto then picks a slot by key, and UITextsHelper puts a
 * number into "{0}" and upper-cases the result if asked. TextosPortugues fills the same keys; a
 * new key belongs in both, because a gap shows "n/a" and not the other language's text.
 */
using static Game.Texts.ChaveTextos;

namespace Game.Texts;

/// <summary>The English captions. Those the game had before the tables (the record and the countdown) read exactly
/// as they did.</summary>
public sealed class TextosIngles : Textos
{
    /// <summary>
    /// Runs inside the base constructor, before any constructor body of this class, so it must not
    /// rely on state set there. It replaces the empty array that the base field starts with, and
    /// has no need of the base version, whose one-slot table would be thrown away.
    /// </summary>
    protected override void PreencherTextos()
    {
        // _chaveFinal sets the length, so each key used below must have a value from 0 to one less
        // than it; a higher one throws IndexOutOfRangeException and no table is made. Slots left
        // unset stay null, which ObterTexto turns into "n/a".
        textos = new string[(int)_chaveFinal];
        textos[(int)MENU_PLAY] = "Play";
        textos[(int)MENU_SHOP] = "Shop";
        textos[(int)MENU_SETTINGS] = "Settings";
        textos[(int)MENU_QUIT] = "Quit";
        textos[(int)NAME_RENAME] = "Rename";
        textos[(int)NAME_SAVE] = "Save";
        textos[(int)NAME_PLACEHOLDER] = "your name";
        // The closing space, here and in the next caption, is part of the text and ObterTexto does
        // not trim it, so a count appended directly reads "WIN: 3".
        textos[(int)RECORD_WINS] = "WIN: ";
        textos[(int)RECORD_LOSSES] = "LOSE: ";

        textos[(int)CLOSE] = "Close";
        textos[(int)RESUME] = "Resume";
        textos[(int)BACK_TO_MENU] = "Main menu";
        textos[(int)PLAY_AGAIN] = "Play again";
        textos[(int)BACK] = "Back";

        textos[(int)SETTINGS_SOUND] = "Sound";
        textos[(int)SETTINGS_MUSIC_VOLUME] = "Music volume";
        textos[(int)SETTINGS_EFFECTS_VOLUME] = "Effects volume";
        textos[(int)SETTINGS_FULLSCREEN] = "Fullscreen";
        textos[(int)SETTINGS_VSYNC] = "Vertical sync";
        textos[(int)SETTINGS_CAMERA_SENSITIVITY] = "Mouse camera speed";
        textos[(int)SETTINGS_INVERT_Y] = "Invert camera Y";
        textos[(int)SETTINGS_FIELD_OF_VIEW] = "Field of view";
        textos[(int)SETTINGS_INTERFACE_SCALE] = "Interface size";
        textos[(int)SETTINGS_FRAME_RATE] = "Frame rate limit";
        textos[(int)SETTINGS_FRAME_RATE_UNLIMITED] = "None";
        textos[(int)SETTINGS_LANGUAGE] = "Language";
        textos[(int)SETTINGS_KEY_BINDINGS] = "Keys";
        textos[(int)SETTINGS_RESET_DEFAULTS] = "Reset to defaults";
        textos[(int)SETTINGS_PAGE_GAME] = "Game";
        textos[(int)SETTINGS_PAGE_DISPLAY] = "Display";
        textos[(int)SETTINGS_PAGE_CONTROLS] = "Controls";
        textos[(int)SETTINGS_PAGE_ABOUT] = "About";
        // LICENSE here and THIRD-PARTY-NOTICES in the next caption are file names written into the
        // text: renaming either file means changing both language tables.
        textos[(int)ABOUT_LICENCE] = "Free software under the MIT licence (LICENSE, beside the program). Built with:";
        textos[(int)ABOUT_NOTICES] = "The full text of every licence: THIRD-PARTY-NOTICES, beside the program.";
        textos[(int)SETTING_ON] = "On";
        textos[(int)SETTING_OFF] = "Off";
        textos[(int)BIND_FORWARD] = "Walk forward";
        textos[(int)BIND_BACKWARD] = "Walk back";
        textos[(int)BIND_LEFT] = "Walk left";
        textos[(int)BIND_RIGHT] = "Walk right";
        textos[(int)BIND_RUN] = "Run";
        textos[(int)BIND_CAMOUFLAGE] = "Camouflage";
        textos[(int)BIND_PRESS_A_KEY] = "Press a key…";
        textos[(int)BIND_RESET] = "Default";

        textos[(int)LEAVE_QUESTION] = "Leave the match?";
        textos[(int)LEAVE_COUNTS_AS_LOSS] = "It counts as a loss.";
        textos[(int)LEAVE_CONFIRM] = "Leave";
        textos[(int)LEAVE_STAY] = "Stay";

        textos[(int)SHOP_SOON] = "Skins and hats are on their way.";

        textos[(int)BOOSTS_TITLE] = "Boost your run";
        textos[(int)BOOST_SPEED] = "Speed";
        textos[(int)BOOST_TIME] = "+Time";
        textos[(int)BOOST_MAGNET] = "Magnet";
        textos[(int)ADS_UNAVAILABLE] = "no ad available right now";

        textos[(int)HUD_MODULES] = "Modules";
        // Head and tail each carry the space on the number's side: 5 between them reads "GAME WILL
        // START IN 5 SECONDS". CountdownLines belongs to the table instance, so a switch of
        // language starts with no lines from the old one.
        textos[(int)COUNTDOWN_HEAD] = "GAME WILL START IN ";
        textos[(int)COUNTDOWN_TAIL] = " SECONDS";

        textos[(int)WIN_TITLE] = "You win!";
        textos[(int)WIN_SUBTITLE] = "Every module delivered";
        textos[(int)LOSE_TITLE] = "You lose";
        textos[(int)LOSE_SUBTITLE] = "Better luck next run";
        textos[(int)TIMEUP_TITLE] = "Time's up!";
        textos[(int)TIMEUP_SUBTITLE] = "The clock ran out";
        textos[(int)REVIVE] = "Revive";

        textos[(int)SPLASH_TAGLINE] = "grab the boxes - beat the clock";

        textos[(int)SHOP_SKINS] = "Skins";
        textos[(int)SHOP_HATS] = "Hats";
        textos[(int)SHOP_USE] = "USE";
        textos[(int)SHOP_USING] = "USING";
        textos[(int)SHOP_FREE] = "FREE";
        textos[(int)SHOP_DRAG_TO_TURN] = "drag to turn";

        textos[(int)ADS_LOADING] = "loading the ad…";
        textos[(int)ADS_NONE] = "no ads in this run";
        textos[(int)ADS_WATCHING] = "watching the ad…";
        textos[(int)BONUS_COLLECT] = "Collect";
        // The number is filled in after the lookup: UITextsHelper formats only when its argumento
        // is set, so 3 gives "Watch: ×3", while without one the braces show as written.
        textos[(int)BONUS_MULTIPLY] = "Watch: ×{0}";
        textos[(int)BONUS_DIAMONDS] = "{0} diamonds\ninstead";
        textos[(int)PAYOUT_TITLE] = "Added to your balance";
        textos[(int)PAYOUT_CONTINUE] = "Continue";
        textos[(int)SPONSOR_TITLE] = "Sponsor break";
        textos[(int)SPONSOR_COUNTDOWN] = "Reward in {0}";
        textos[(int)SPONSOR_EARNED] = "Reward earned";
        textos[(int)SPONSOR_TAGLINE] = "New in the shop";

        textos[(int)SETTINGS_TOUCH_CONTROLS] = "Touch controls";
        textos[(int)SETTING_AUTO] = "Auto";

        textos[(int)HUD_YOU] = "You";
        textos[(int)HINT_GOAL] = "Carry the boxes to the yellow zone before the clock runs out.\nHide from the monster's cone!";
        textos[(int)WATER_SPLASH] = "Splash! Back to the start";

        textos[(int)SETTINGS_DIFFICULTY] = "Difficulty";
        textos[(int)DIFFICULTY_EASY] = "Easy";
        textos[(int)DIFFICULTY_NORMAL] = "Normal";
        textos[(int)DIFFICULTY_HARD] = "Hard";
        textos[(int)SETTINGS_CAMERA_FOLLOWS] = "Camera follows the player's heading";
        textos[(int)SETTINGS_TIPS_AGAIN] = "Show the tips again";
        // A line break parts the short instruction from the detail, here and in the four tips
        // below. The placeholder stands before the break here and in TIP_RUN but after it in
        // TIP_CONE, so format a tip whole before splitting it.
        textos[(int)TIP_WALK] = "Walk with {0}\nThe left stick walks too. Arrows, right stick or a drag turn the camera";
        textos[(int)TIP_PICK_UP] = "Pick up a box\nWalk into one: it rides on your back, and you can carry a stack";
        textos[(int)TIP_DELIVER] = "Bring your boxes to the yellow zone\nDeliver every box before the clock runs out";
        textos[(int)TIP_CONE] = "Hide before the enemy's cone reaches you\nPress {0} or the right shoulder to become a bush. The enemy chases whoever it sees";
        textos[(int)TIP_RUN] = "Hold {0} to run\nOr the left shoulder. A sprint breaks its sight, until your breath runs out";
        textos[(int)TIP_SKIP] = "Skip tips";
        textos[(int)LOSS_SEEN_FIRST] = "The enemy saw you first: hide before its cone reaches you";

        textos[(int)LEVEL_F001] = "The Island";
        textos[(int)LEVEL_F002] = "The Archipelago";
        textos[(int)LEVEL_F003] = "The Hedge Maze";
        textos[(int)MENU_ISLAND] = "Island: {0}";
        textos[(int)PICKER_TITLE] = "Choose an island";
        // Takes two numbers: 4 and 2 give "Won 4 · Lost 2". UITextsHelper passes a single
        // argument, and string.Format throws FormatException for a {1} it was not given, so a
        // caption with {1} needs its own formatting call.
        textos[(int)PICKER_RECORD] = "Won {0} · Lost {1}";
        textos[(int)PICKER_LOCKED] = "Win {0} to open";
        textos[(int)PICKER_OWN] = "Your island";
        textos[(int)PICKER_FAULT] = "Cannot be played";
        textos[(int)PICKER_FAULT_AT] = "line {0}, column {1}";

        textos[(int)SAVE_FAILING] = "Progress can't be saved now (disk full?). It is kept and saved as soon as possible.";
        textos[(int)SAVE_OFF] = "The save file could not be read: this run saves nothing, so it stays as it was.";
        textos[(int)SAVE_HELD_ELSEWHERE] = "Another copy of the game is open: nothing done in this one is saved.";

        textos[(int)LOSE_REASON_CAUGHT] = "Caught by the enemy";
        textos[(int)LOSE_REASON_TIME_UP] = "Time up with {0} of {1} delivered";
        // Only {1} appears, matching the total in LOSE_REASON_TIME_UP, so the total must still be
        // passed second: 5 and 5 give "All 5 modules delivered". string.Format ignores the unused
        // first argument, whereas the total passed alone would throw.
        textos[(int)WIN_REASON] = "All {1} modules delivered";
        textos[(int)SUMMARY_BY_YOU] = "By you: {0}";
        textos[(int)SUMMARY_BY_TEAMMATES] = "By teammates: {0}";
        textos[(int)SUMMARY_TEAMMATES_LOST] = "Teammates lost: {0}";
        textos[(int)SUMMARY_TIME_PLAYED] = "Time played: {0}";
        textos[(int)TEAMMATE_CAUGHT] = "{0} was caught!";
        // string.Format does not inflect, so singular and plural are separate keys and the count
        // must decide which is asked for: 5 with this one gives "5 more coins", 1 with
        // SHOP_MISSING_COIN gives "1 more coin".
        textos[(int)SHOP_MISSING_COINS] = "{0} more coins";
        textos[(int)SHOP_MISSING_DIAMONDS] = "{0} more diamonds";
        textos[(int)SHOP_MISSING_COIN] = "{0} more coin";
        textos[(int)SHOP_MISSING_DIAMOND] = "{0} more diamond";
        textos[(int)HINT_WALK] = "{0} or left stick: walk";
        textos[(int)HINT_RUN] = "{0} or left shoulder: run";
        textos[(int)HINT_HIDE] = "{0} or right shoulder: hide in a bush";
        textos[(int)HINT_CAMERA] = "Arrows, right stick or drag: camera";
        textos[(int)HINT_PAUSE] = "Esc or start: pause";
        // The same word as SETTINGS_PAGE_CONTROLS under its own key, so either can be reworded
        // alone.
        textos[(int)PAUSE_CONTROLS] = "Controls";

        textos[(int)SETTINGS_PAGE_ACCESS] = "Access";
        textos[(int)SETTINGS_COLOUR_VISION] = "Colour-blind palette";
        textos[(int)COLOUR_VISION_DEFAULT] = "Standard";
        textos[(int)COLOUR_VISION_PROTANOPIA] = "Protanopia";
        textos[(int)COLOUR_VISION_DEUTERANOPIA] = "Deuteranopia";
        textos[(int)COLOUR_VISION_TRITANOPIA] = "Tritanopia";
        textos[(int)SETTINGS_SOUND_CAPTIONS] = "Sound captions";
        textos[(int)SETTINGS_REDUCE_MOTION] = "Reduce motion";
        textos[(int)CAPTION_GROWL] = "Growl {0}";
        textos[(int)CAPTION_TEAMMATE_CAUGHT] = "Cry: {0} was caught";
        textos[(int)CAPTION_COUNTDOWN] = "Countdown beep";
        textos[(int)CAPTION_DOOR] = "The door opens";
        textos[(int)SETTINGS_SMALL_MAP] = "Small map";
    }
}

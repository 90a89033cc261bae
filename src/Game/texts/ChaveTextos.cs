namespace Game.Texts;

/// <summary>
/// One key for every fixed caption of the interface; <see cref="_chaveFinal"/> is the number of slots of a table.
/// New keys go just above it, so stored values and the tables' order never shift.
/// </summary>
public enum ChaveTextos
{
    _chaveInicial = 0,

    // Main menu
    MENU_PLAY,
    MENU_SHOP,
    MENU_SETTINGS,
    MENU_QUIT,
    NAME_RENAME,
    NAME_SAVE,
    NAME_PLACEHOLDER,
    RECORD_WINS,
    RECORD_LOSSES,

    // Shared buttons
    CLOSE,
    RESUME,
    BACK_TO_MENU,
    PLAY_AGAIN,
    BACK,

    // Settings
    SETTINGS_SOUND,
    SETTINGS_MUSIC_VOLUME,
    SETTINGS_EFFECTS_VOLUME,
    SETTINGS_FULLSCREEN,
    SETTINGS_VSYNC,
    SETTINGS_CAMERA_SENSITIVITY,
    SETTINGS_INVERT_Y,
    SETTINGS_FIELD_OF_VIEW,
    SETTINGS_INTERFACE_SCALE,
    SETTINGS_FRAME_RATE,
    SETTINGS_FRAME_RATE_UNLIMITED,
    SETTINGS_LANGUAGE,
    SETTINGS_KEY_BINDINGS,
    SETTINGS_RESET_DEFAULTS,
    SETTINGS_PAGE_GAME,
    SETTINGS_PAGE_DISPLAY,
    SETTINGS_PAGE_CONTROLS,
    SETTING_ON,
    SETTING_OFF,
    BIND_FORWARD,
    BIND_BACKWARD,
    BIND_LEFT,
    BIND_RIGHT,
    BIND_RUN,
    BIND_CAMOUFLAGE,
    BIND_PRESS_A_KEY,
    BIND_RESET,

    // Leaving a match
    LEAVE_QUESTION,
    LEAVE_COUNTS_AS_LOSS,
    LEAVE_CONFIRM,
    LEAVE_STAY,

    // Shop
    SHOP_SOON,

    // Pre-match boosts
    BOOSTS_TITLE,
    BOOST_SPEED,
    BOOST_TIME,
    BOOST_MAGNET,
    ADS_UNAVAILABLE,

    // In-match interface
    HUD_MODULES,
    COUNTDOWN_HEAD,
    COUNTDOWN_TAIL,

    // Result panels
    WIN_TITLE,
    WIN_SUBTITLE,
    LOSE_TITLE,
    LOSE_SUBTITLE,
    TIMEUP_TITLE,
    TIMEUP_SUBTITLE,
    REVIVE,

    // Splash
    SPLASH_TAGLINE,

    // Shop tiles and preview
    SHOP_SKINS,
    SHOP_HATS,
    SHOP_USE,
    SHOP_USING,
    SHOP_FREE,
    SHOP_DRAG_TO_TURN,

    // Rewarded ads and the win payouts
    ADS_LOADING,
    ADS_NONE,
    ADS_WATCHING,
    BONUS_COLLECT,
    BONUS_MULTIPLY,
    BONUS_DIAMONDS,
    PAYOUT_TITLE,
    PAYOUT_CONTINUE,
    SPONSOR_TITLE,
    SPONSOR_COUNTDOWN,
    SPONSOR_EARNED,
    SPONSOR_TAGLINE,

    // On-screen touch controls
    SETTINGS_TOUCH_CONTROLS,
    SETTING_AUTO,

    // Play feel: the roster, the controls hint, the water
    HUD_YOU,
    HINT_GOAL,
    WATER_SPLASH,

    // A newcomer's match: difficulty, the camera, the first match's tips and the first catch
    SETTINGS_DIFFICULTY,
    DIFFICULTY_EASY,
    DIFFICULTY_NORMAL,
    DIFFICULTY_HARD,
    SETTINGS_CAMERA_FOLLOWS,
    SETTINGS_TIPS_AGAIN,
    TIP_WALK,
    TIP_PICK_UP,
    TIP_DELIVER,
    TIP_CONE,
    TIP_RUN,
    TIP_SKIP,
    LOSS_SEEN_FIRST,
    SETTINGS_PAGE_ABOUT,
    ABOUT_LICENCE,
    ABOUT_NOTICES,

    // The islands and the picker
    LEVEL_F001,
    LEVEL_F002,
    LEVEL_F003,
    MENU_ISLAND,
    PICKER_TITLE,
    PICKER_RECORD,
    PICKER_LOCKED,
    PICKER_OWN,
    PICKER_FAULT,
    PICKER_FAULT_AT,

    // When what the player does is not reaching the disk
    SAVE_FAILING,
    SAVE_OFF,
    SAVE_HELD_ELSEWHERE,

    // What just happened: the result panels' summary, deliveries, catches, the shop's shortfall
    LOSE_REASON_CAUGHT,
    LOSE_REASON_TIME_UP,
    WIN_REASON,
    SUMMARY_BY_YOU,
    SUMMARY_BY_TEAMMATES,
    SUMMARY_TEAMMATES_LOST,
    SUMMARY_TIME_PLAYED,
    TEAMMATE_CAUGHT,
    SHOP_MISSING_COINS,
    SHOP_MISSING_DIAMONDS,
    SHOP_MISSING_COIN,
    SHOP_MISSING_DIAMOND,
    HINT_WALK,
    HINT_RUN,
    HINT_HIDE,
    HINT_CAMERA,
    HINT_PAUSE,
    PAUSE_CONTROLS,
    SETTINGS_SMALL_MAP,

    // Every player: the colour-blind palettes, the sound captions, reduced motion
    SETTINGS_PAGE_ACCESS,
    SETTINGS_COLOUR_VISION,
    COLOUR_VISION_DEFAULT,
    COLOUR_VISION_PROTANOPIA,
    COLOUR_VISION_DEUTERANOPIA,
    COLOUR_VISION_TRITANOPIA,
    SETTINGS_SOUND_CAPTIONS,
    SETTINGS_REDUCE_MOTION,
    CAPTION_GROWL,
    CAPTION_TEAMMATE_CAUGHT,
    CAPTION_COUNTDOWN,
    CAPTION_DOOR,

    _chaveFinal,
}

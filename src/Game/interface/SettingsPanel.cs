/*
 * Builds the settings overlay once, in code, and hands its parts to the interface controller,
 * which can then show it and switch its footer. Build makes the card, then an empty page and a tab
 * for each page name, and only then lets the page methods fill them. Those methods create rows
 * with SettingsRows, send widget events to SettingsControls and register the widgets there, so
 * that its Refresh can paint them. Vertical positions grow downwards from the top of the parent,
 * and widths are mostly shares of the parent, which lets the rows stretch with the card.
 */
using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Match;
using Game.Settings;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;
using static Game.Interface.SettingsRows;

namespace Game.Interface;

/// <summary>
/// The settings overlay: five pages behind tabs (game, display, controls, accessibility, about), reset to defaults,
/// and either a close button (menu) or resume and back to the menu (during a match). The card stretches with the window and stops
/// growing at its full size, so it fits a small or tall window.
/// </summary>
internal static class SettingsPanel
{
    /// <summary>The row of the game page that holds the touch controls switch.</summary>
    public const int GamePageFreeRow = 4;

    /// <summary>
    /// The order is the page index used in Build, so a new name also needs a call that fills its
    /// page. The array must stay above TabStep, because static fields are initialised in the order
    /// they are written.
    /// </summary>
    private static readonly ChaveTextos[] PageNames = [ChaveTextos.SETTINGS_PAGE_GAME, ChaveTextos.SETTINGS_PAGE_DISPLAY, ChaveTextos.SETTINGS_PAGE_CONTROLS, ChaveTextos.SETTINGS_PAGE_ACCESS, ChaveTextos.SETTINGS_PAGE_ABOUT];

    // The tabs share the card's width (less its margins) evenly.
    private static readonly float TabStep = 0.92f / PageNames.Length;

    public static void Build(GameObject canvas, InterfaceController ui, GameManager match, AudioController audio)
    {
        // The panel starts inactive so that the capture and the widgets are in place before
        // SettingsControls is first enabled and subscribes.
        var panel = Screen(canvas, "PanelSettings", active: false);
        Dim(panel, 0.6f);
        var cardImage = UiBuilder.Panel(panel, "Card", CardColor, 0.05f);
        var card = cardImage.Layout().Fill();
        // The card leaves 60 units free in each direction until the maximum stops it: a 1280 wide
        // canvas gives a 1220 wide card, a 1920 wide one gives 1500.
        card.SizeDelta = new Vector2(-60, -60);
        card.MaxSize = new Vector2(1500, 920);
        Text(card.GameObject, "Title", ChaveTextos.MENU_SETTINGS, 64, Palette.Ink, Top, new Vector2(0, 20), new Vector2(900, 84), upperCase: true).Bold = true;

        var controls = panel.AddComponent<SettingsControls>();
        controls._capture = panel.AddComponent<KeyBindingCapture>();
        ui._keyCapture = controls._capture;
        var pages = new GameObject[PageNames.Length];
        var tabs = new UiButton[PageNames.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            var page = UiBuilder.Element(card.GameObject, "Page" + i).Fill();
            // The page gives up 360 units of height and moves 35 down, so with a centred pivot it
            // starts 215 below the card's top and ends 145 above its bottom. That clears the tabs,
            // which end at 118 + 84 = 202, and the footer, which reaches 36 + 100 = 136 up.
            page.SizeDelta = new Vector2(-80, -360);
            page.AnchoredPosition = new Vector2(0, 35);
            pages[i] = page.GameObject;
            // The click handler needs its own copy: a for loop's variable is shared by the
            // lambdas, so each tab would otherwise ask for the index after the last page.
            int index = i;
            tabs[i] = Button(card.GameObject, "Tab" + i, PageNames[i], Quiet, Top, Vector2.Zero, Vector2.Zero, audio, () => ShowPage(pages, tabs, index), 40);
            var tab = tabs[i].Layout();
            // With five pages a step is 0.184 of the card's width, of which 0.02 is the gap: tab 0
            // covers 0.04 to 0.204 and tab 1 starts at 0.224.
            tab.AnchorMin = new Vector2(0.04f + i * TabStep, 0);
            tab.AnchorMax = new Vector2(0.04f + i * TabStep + TabStep - 0.02f, 0);
            tab.Pivot = new Vector2(0, 0);
            tab.AnchoredPosition = new Vector2(0, 118);
            tab.SizeDelta = new Vector2(0, 84);
        }

        tabs[0].GameObject.AddComponent<UiFirstFocus>();
        GamePage(pages[0], ui, controls, audio);
        DisplayPage(pages[1], controls);
        ControlsPage(pages[2], controls, audio);
        AccessPage(pages[3], controls);
        AboutPage.Build(pages[4], ui.Engine.Settings.Version, AppContext.BaseDirectory);
        ShowPage(pages, tabs, 0);

        var footer = UiBuilder.Element(card.GameObject, "Footer");
        footer.AnchorMin = new Vector2(0, 1);
        footer.AnchorMax = Vector2.One;
        footer.Pivot = new Vector2(0.5f, 1);
        footer.AnchoredPosition = new Vector2(0, -36);
        footer.SizeDelta = new Vector2(-80, 100);
        FooterButton(footer.GameObject, "Defaults", ChaveTextos.SETTINGS_RESET_DEFAULTS, Quiet, 0f, 0.24f, audio, () => controls.ResetToDefaults());
        // The button's lambda reads this variable when clicked, not when created, so the button
        // can be made before the help panel is assigned at the end of Build.
        ControlsHelpPanel? help = null;
        FooterButton(footer.GameObject, "Controls", ChaveTextos.PAUSE_CONTROLS, Calm, 0.26f, 0.49f, audio, () => help?.Open());

        // The menu and in-game groups fill the same footer and their buttons overlap (Close spans
        // 0.66 to 1, Back to menu 0.76 to 1), so only one group should be active at a time. The
        // menu group is the one shown at first.
        var menu = UiBuilder.Element(footer.GameObject, "SettingsMenu").Fill().GameObject;
        FooterButton(menu, "Close", ChaveTextos.CLOSE, Go, 0.66f, 1f, audio, () => ui.TogglePanelSettings(false));

        var inGame = UiBuilder.Element(footer.GameObject, "SettingsInGame").Fill().GameObject;
        FooterButton(inGame, "Resume", ChaveTextos.RESUME, Go, 0.51f, 0.74f, audio, () => ui.TogglePanelSettings(false));
        FooterButton(inGame, MenuButton, ChaveTextos.BACK_TO_MENU, Warn, 0.76f, 1f, audio, ui.PedirVoltarMenu);
        inGame.SetActive(false);

        ui._settingsMenu = menu;
        ui._settingsInGame = inGame;
        ui._panelSettings = panel;
        LeaveMatchPanel.Build(panel, ui, audio);
        help = ControlsHelpPanel.Build(panel, audio);
    }

    private static void GamePage(GameObject page, InterfaceController ui, SettingsControls controls, AudioController audio)
    {
        controls._language = Stepper(page, "Language", 0, ChaveTextos.SETTINGS_LANGUAGE, SettingsControls.Languages.Count, out controls._languageValue);
        controls._language.Changed += i =>
        {
            audio.PlayClick();
            controls.OnLanguageChosen(i);
        };

        var slot = Captioned(page, "Sound", 1, ChaveTextos.SETTINGS_SOUND);
        var sound = UiBuilder.Panel(slot, "Switch", Calm, 0.25f);
        sound.Layout().At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(88, 88), new Vector2(0, 0.5f));
        var soundButton = sound.GameObject.AddComponent<UiButton>();
        soundButton.TargetImage = sound;
        var icon = UiBuilder.Image(sound.GameObject, "Icon", Icons.SoundOn);
        // The icon ignores the pointer so that presses reach the switch behind it, which carries
        // the button.
        icon.RaycastTarget = false;
        icon.Layout().At(Centre, Vector2.Zero, new Vector2(70, 70));
        soundButton.Clicked += () =>
        {
            audio.PlayClick();
            ui.SetAudioListener(true);
        };
        ui._imgBtAudio = icon;
        // The order matters to whoever indexes the pair: 0 is sound off, 1 is sound on.
        ui._spriteBtsAudio = [Icons.SoundOff, Icons.SoundOn];

        SliderSetting(page, controls, "MusicVolume", 2, ChaveTextos.SETTINGS_MUSIC_VOLUME, 0, 100, 5, "%", v => v.MusicVolume, (v, x) => v.MusicVolume = x);
        SliderSetting(page, controls, "EffectsVolume", 3, ChaveTextos.SETTINGS_EFFECTS_VOLUME, 0, 100, 5, "%", v => v.EffectsVolume, (v, x) => v.EffectsVolume = x);
        TouchControls(page, audio);
    }

    /// <summary>The on-screen controls' switch, laid out as a row of the game page.</summary>
    private static void TouchControls(GameObject page, AudioController audio)
    {
        // The row comes with a layout of its own, which is replaced here to match the rows from
        // SettingsRows. This relies on the switch being a direct child of the row and on a child
        // named "Label"; if either changes, the lookups give null and building the panel throws.
        var mode = TouchControlsRow.Build(page, Top, Vector2.Zero, audio);
        var row = mode.Transform.Parent!.GameObject.GetComponent<RectLayout>()!;
        row.AnchorMin = Vector2.Zero;
        row.AnchorMax = new Vector2(1, 0);
        row.Pivot = new Vector2(0.5f, 0);
        row.AnchoredPosition = new Vector2(0, GamePageFreeRow * RowStep);
        row.SizeDelta = new Vector2(0, RowHeight);
        var caption = row.Transform.Find("Label")!.GameObject.GetComponent<UiLabel>()!;
        caption.FontSize = CaptionSize;
        Span(caption.Layout(), 0f, 0.5f, 24, -12);
        Span(mode.Layout(), 0.5f, 1f, 12, -24);
        // Inset has to follow Span, which resets the vertical size: the switch ends up 88 - 2 * 4
        // = 80 high.
        Inset(mode.Layout(), 4);
    }

    private static void DisplayPage(GameObject page, SettingsControls controls)
    {
        ToggleSetting(page, controls, "Fullscreen", 0, ChaveTextos.SETTINGS_FULLSCREEN, v => v.Fullscreen, (v, on) => v.Fullscreen = on);
        ToggleSetting(page, controls, "VSync", 1, ChaveTextos.SETTINGS_VSYNC, v => v.VSync, (v, on) => v.VSync = on);
        controls._frameRate = Stepper(page, "FrameRate", 2, ChaveTextos.SETTINGS_FRAME_RATE, DesktopSettings.FrameRateCaps.Count, out controls._frameRateValue);
        // The stepper's count is that of FrameRateCaps, so the index it reports can be used on
        // that list directly.
        controls._frameRate.Changed += controls.OnFrameRateChosen;
        SliderSetting(page, controls, "FieldOfView", 3, ChaveTextos.SETTINGS_FIELD_OF_VIEW, 40, 90, 1, "°", v => v.FieldOfView, (v, x) => v.FieldOfView = x);
        SliderSetting(page, controls, "InterfaceScale", 4, ChaveTextos.SETTINGS_INTERFACE_SCALE, 60, 110, 5, "%", v => v.InterfaceScale, (v, x) => v.InterfaceScale = x,
            onRelease: true);
    }

    private static void AccessPage(GameObject page, SettingsControls controls)
    {
        controls._colourVision = Stepper(page, "ColourVision", 0, ChaveTextos.SETTINGS_COLOUR_VISION, SettingsControls.Palettes.Count, out controls._colourVisionValue);
        controls._colourVision.Changed += i => controls.Change(v => v.ColourVision = SettingsControls.Palettes[i].Vision);
        ToggleSetting(page, controls, "SoundCaptions", 1, ChaveTextos.SETTINGS_SOUND_CAPTIONS, v => v.SoundCaptions, (v, on) => v.SoundCaptions = on);
        ToggleSetting(page, controls, "ReduceMotion", 2, ChaveTextos.SETTINGS_REDUCE_MOTION, v => v.ReduceMotion, (v, on) => v.ReduceMotion = on);
        // Reading and writing use different members because SmallMap may be unset, in which case
        // the map follows the difficulty being played. Flicking the switch stores an explicit on
        // or off, and the difficulty no longer decides.
        ToggleSetting(page, controls, "SmallMap", 3, ChaveTextos.SETTINGS_SMALL_MAP, v => v.ShowsSmallMap, (v, on) => v.SmallMap = on);
    }

    private static void ControlsPage(GameObject page, SettingsControls controls, AudioController audio)
    {
        SliderSetting(page, controls, "CameraSensitivity", 0, ChaveTextos.SETTINGS_CAMERA_SENSITIVITY, 25, 300, 5, "%", v => v.CameraSensitivity, (v, x) => v.CameraSensitivity = x);
        var cameraRow = Row(page, "CameraToggles", 1);
        HalfToggle(cameraRow, controls, "InvertY", 0, ChaveTextos.SETTINGS_INVERT_Y, v => v.InvertY, (v, on) => v.InvertY = on);
        HalfToggle(cameraRow, controls, "CameraFollowsHeading", 1, ChaveTextos.SETTINGS_CAMERA_FOLLOWS, v => v.CameraFollowsHeading,
            (v, on) => v.CameraFollowsHeading = on);
        // Bindings go two to a row below the camera rows: action 0 is at row 2 left, action 1 at
        // row 2 right, action 2 at row 3 left. The hint row's number rounds the count up, so five
        // actions fill rows 2 to 4 and the hint takes row 5.
        for (int i = 0; i < BindableActions.All.Count; i++)
        {
            KeyCell(page, controls, BindableActions.All[i], 2 + i / 2, i % 2, audio);
        }

        // Every control, with the keys bound now, is on the card the footer's Controls button opens.
        var hintRow = Row(page, "ControlsHint", 2 + (BindableActions.All.Count + 1) / 2);
        var tips = Button(hintRow, "TipsAgain", ChaveTextos.SETTINGS_TIPS_AGAIN, Calm, Centre, Vector2.Zero, Vector2.Zero, audio,
            () => FirstMatchTips.ShowAgain(page.Engine), 30);
        Span(tips.Layout(), 0.5f, 1f, 0, 0);
        Inset(tips.Layout(), 14);
    }

    /// <summary>A switch in half a row: its caption, then the switch at the right.</summary>
    private static void HalfToggle(GameObject row, SettingsControls controls, string name, int column, ChaveTextos caption,
        Func<DesktopSettings, bool> read, Action<DesktopSettings, bool> write)
    {
        var cell = UiBuilder.Element(row, name);
        // The inner edges are inset by 12 each, leaving 24 units between the two halves while the
        // outer edges stay flush with the row.
        Span(cell, column * 0.5f, column * 0.5f + 0.5f, column == 0 ? 0 : 12, column == 0 ? -12 : 0);
        var label = Text(cell.GameObject, "Caption", caption, 34, Palette.Ink, Vector2.Zero, Vector2.Zero, Vector2.Zero, TextAlign.Left);
        Span(label.Layout(), 0f, 0.72f, 12, -8);
        var slot = UiBuilder.Element(cell.GameObject, "Control");
        Span(slot, 0.72f, 1f, 0, 0);
        var toggle = ToggleIn(slot.GameObject, out var state);
        // The state text sits 150 units in and is 320 wide, far more than this narrow slot holds,
        // so it is hidden. It is still registered below because Refresh writes to the label of
        // every toggle.
        state.GameObject.SetActive(false);
        toggle.Changed += on => controls.Change(v => write(v, on));
        controls._toggles.Add((toggle, state, read));
    }

    /// <summary>One binding in half a row: its caption, the key (press it to choose another) and a reset.</summary>
    private static void KeyCell(GameObject page, SettingsControls controls, BindableAction action, int row, int column, AudioController audio)
    {
        // Both cells of a pair create their own full-width row element at the same height; they
        // don't collide because each cell covers only its half.
        var r = Row(page, "Key" + action, row);
        var cell = UiBuilder.Element(r, "Cell");
        Span(cell, column * 0.5f, column * 0.5f + 0.5f, column == 0 ? 0 : 12, column == 0 ? -12 : 0);
        var caption = Text(cell.GameObject, "Caption", BindableActions.Caption(action), 34, Palette.Ink, Vector2.Zero, Vector2.Zero, Vector2.Zero, TextAlign.Left);
        Span(caption.Layout(), 0f, 0.46f, 12, -8);
        // The caption starts empty and is filled by Refresh, through the entry added to the keys
        // list below.
        var key = Button(cell.GameObject, "Bind", "", Calm, Centre, Vector2.Zero, Vector2.Zero, audio, () => controls.BeginCapture(action), 36);
        Span(key.Layout(), 0.46f, 0.78f, 0, -8);
        Inset(key.Layout(), 8);
        controls._keys.Add((action, Caption(key)));
        var reset = Button(cell.GameObject, "Reset", ChaveTextos.BIND_RESET, Quiet, Centre, Vector2.Zero, Vector2.Zero, audio,
            () => controls.ResetKey(action), 28);
        Span(reset.Layout(), 0.78f, 1f, 0, 0);
        Inset(reset.Layout(), 8);
    }

    /// <param name="onRelease">the setting changes only once the slider is let go (until then its figure follows):
    /// for one that resizes the panel under the pointer</param>
    private static void SliderSetting(GameObject page, SettingsControls controls, string name, int row, ChaveTextos caption, int min, int max, int step,
        string unit, Func<DesktopSettings, int> read, Action<DesktopSettings, int> write, bool onRelease = false)
    {
        var slider = Slider(page, name, row, caption, min, max, step, out var value);
        if (onRelease)
        {
            // While dragging, only the figure changes, written in the same format Refresh uses;
            // the stored value is untouched until release.
            slider.ValueChanged += x => value.Text = ((int)MathF.Round(x)).ToString(System.Globalization.CultureInfo.InvariantCulture) + unit;
            slider.Released += x => controls.Change(v => write(v, (int)MathF.Round(x)));
        }
        else
        {
            // Each value change during a drag is stored at once. Rounding matters because the
            // slider works in floats: 64.9999 must become 65, where a plain cast would give 64.
            slider.ValueChanged += x => controls.Change(v => write(v, (int)MathF.Round(x)));
        }

        controls._sliders.Add((slider, value, read, unit));
    }

    private static void ToggleSetting(GameObject page, SettingsControls controls, string name, int row, ChaveTextos caption,
        Func<DesktopSettings, bool> read, Action<DesktopSettings, bool> write)
    {
        var toggle = Toggle(page, name, row, caption, out var state);
        toggle.Changed += on => controls.Change(v => write(v, on));
        // Without this entry the switch would still write its setting, but Refresh would not show
        // the stored value or its on/off text.
        controls._toggles.Add((toggle, state, read));
    }

    private static void FooterButton(GameObject parent, string name, ChaveTextos caption, Color color, float from, float to, AudioController audio, Action action)
    {
        var button = Button(parent, name, caption, color, Centre, Vector2.Zero, Vector2.Zero, audio, action, 40);
        Span(button.Layout(), from, to, 0, 0);
    }

    private static void ShowPage(GameObject[] pages, UiButton[] tabs, int shown)
    {
        for (int i = 0; i < pages.Length; i++)
        {
            // Hidden pages are deactivated, not destroyed, so their widgets stay registered and go
            // on being repainted by Refresh.
            pages[i].SetActive(i == shown);
            ((UiImage)tabs[i].TargetImage!).Color = i == shown ? Calm : Quiet;
        }
    }

    /// <summary>
    /// Stretches an element over its parent's height less y at the top and bottom, leaving the
    /// horizontal layout as it was. It is called after Span, since Span sets the vertical size back
    /// to zero; in an 88 high row, 8 gives a height of 72.
    /// </summary>
    private static void Inset(RectLayout layout, float y)
    {
        layout.AnchorMin = layout.AnchorMin with { Y = 0 };
        layout.AnchorMax = layout.AnchorMax with { Y = 1 };
        layout.SizeDelta = layout.SizeDelta with { Y = -2 * y };
    }
}

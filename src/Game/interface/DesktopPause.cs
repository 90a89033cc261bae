using Game.Rewards;
using Platform.Input;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>
/// What a desktop player expects of a pause: Esc (or the gamepad's east or start button) opens and closes the settings,
/// and a match under way pauses when the window loses the focus. An Esc that ends typing in a text field is the
/// field's, not a pause, and so is one that closes an ad (the ad's own, the frame it closes included). While the match
/// is being played the arrow keys and the stick are the camera's and the character's, so the menu focus leaves them
/// alone, except while an ad covers the window and over the countdown, when the keys and the d-pad reach the boosts.
/// </summary>
public sealed class DesktopPause : Component
{
    internal InterfaceController? _interface;

    private bool _escHeld;
    private bool _wasFocused = true;
    private bool _typing;
    private bool _adShown;

    protected override void OnFrame()
    {
        var ui = _interface ?? InterfaceController.GetInstance();
        var input = Engine.Service<InputSystem>();
        if (ui is null)
        {
            return;
        }

        bool esc = input.Keyboard.IsDown(Key.Escape) || input.Gamepad.IsDown(GamepadButton.East) || input.Gamepad.IsDown(GamepadButton.Start);
        bool capturing = ui._keyCapture is { } capture && (capture.Capturing is not null || capture.EndedOnFrame == Time.FrameCount);
        if (esc && !_escHeld && !_typing && !_adShown && !capturing)
        {
            // The controls card over the settings closes first, back to the settings it was opened from.
            if (ui._panelSettings?.GetComponentInChildren<ControlsHelpPanel>() is { } controls)
            {
                controls.Close();
            }
            else
            {
                ui.AlternarPorTeclaVoltar();
            }
        }

        _escHeld = esc;
        bool focused = Engine.Settings.WindowFocused;
        if (_wasFocused && !focused)
        {
            ui.PausarPorPerdaDeFoco();
        }

        _wasFocused = focused;
        var match = Match.GameManager.GetInstance();
        bool playing = match is not null && match.GetPartidaIniciada() && !match.GetPausado() && !match.GetFimDeJogo() && !AdScreen.IsShowing(Engine);
        // Over the countdown the boosts are the keys' and the d-pad's; the stick still walks the character.
        bool boosts = playing && !match!.Iniciado() && ui._panelUpgrades is { ActiveInHierarchy: true };
        var navigation = Engine.Service<UiNavigation>();
        navigation.Suspended = capturing || (playing && !boosts);
        navigation.BesidePlay = boosts;
    }

    protected override void OnAfterFrame()
    {
        _typing = Engine.Service<UiSystem>().Focused is not null;
        _adShown = AdScreen.IsShowing(Engine);
    }
}

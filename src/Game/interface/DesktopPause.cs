using Platform.Input;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>
/// What a desktop player expects of a pause: Esc opens and closes the settings, and a match under way pauses when the
/// window loses the focus. An Esc that ends typing in a text field is the field's, not a pause.
/// </summary>
public sealed class DesktopPause : Component
{
    internal InterfaceController? _interface;

    private bool _escHeld;
    private bool _wasFocused = true;
    private bool _typing;

    protected override void OnFrame()
    {
        var ui = _interface ?? InterfaceController.GetInstance();
        var input = Engine.Service<InputSystem>();
        if (ui is null)
        {
            return;
        }

        bool esc = input.Keyboard.IsDown(Key.Escape);
        if (esc && !_escHeld && !_typing)
        {
            ui.AlternarPorTeclaVoltar();
        }

        _escHeld = esc;
        bool focused = Engine.Settings.WindowFocused;
        if (_wasFocused && !focused)
        {
            ui.PausarPorPerdaDeFoco();
        }

        _wasFocused = focused;
    }

    protected override void OnAfterFrame() => _typing = Engine.Service<UiSystem>().Focused is not null;
}

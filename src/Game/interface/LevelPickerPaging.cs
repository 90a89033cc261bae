using Platform.Input;
using Platform.Scenes;

namespace Game.Interface;

/// <summary>Turns the open picker's pages from the devices: Page Down or the gamepad's right shoulder goes on a page,
/// Page Up or the left shoulder back; a mouse wheel notch towards the user goes on, one away goes back.</summary>
public sealed class LevelPickerPaging : Component
{
    internal LevelPicker? picker;

    private bool _nextHeld;
    private bool _previousHeld;
    private float _wheel;

    protected override void OnFrame()
    {
        var input = Engine.Service<InputSystem>();
        bool next = input.Keyboard.IsDown(Key.PageDown) || input.Gamepad.IsDown(GamepadButton.RightShoulder);
        bool previous = input.Keyboard.IsDown(Key.PageUp) || input.Gamepad.IsDown(GamepadButton.LeftShoulder);
        int by = (next && !_nextHeld ? 1 : 0) - (previous && !_previousHeld ? 1 : 0);
        (_nextHeld, _previousHeld) = (next, previous);

        // A smooth wheel sends fractions of a notch: a page turns once a whole notch has gathered.
        _wheel = input.Mouse.Present ? _wheel + input.Mouse.Wheel : 0;
        if (MathF.Abs(_wheel) >= 1f)
        {
            by -= MathF.Sign(_wheel);
            _wheel = 0;
        }

        if (by != 0 && picker is { IsOpen: true })
        {
            picker.TurnPage(by);
        }
    }
}

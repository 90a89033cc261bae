using Platform.Input;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Touch;

/// <summary>An on-screen button that holds a gamepad button down while a finger is on it, so the input actions take
/// it as that button (camouflage is the right shoulder).</summary>
public sealed class TouchButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public GamepadButton button = GamepadButton.RightShoulder;

    public void OnPointerDown(PointerEventData eventData) => Hold(true);

    public void OnPointerUp(PointerEventData eventData) => Hold(false);

    protected override void OnDisabled() => Hold(false);

    private void Hold(bool down) => Engine.Service<InputSystem>().VirtualGamepad.SetDown(button, down);
}

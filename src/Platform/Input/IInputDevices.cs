namespace Platform.Input;

/// <summary>A source of device state: the window's keyboard, mouse, gamepad and touch, or a scripted test device.</summary>
public interface IInputDevices
{
    /// <summary>Writes the devices' current state. Called once at the start of every frame, on the main thread; the
    /// text of the previous frame and the wheel have already been cleared.</summary>
    void Poll(DeviceState state);
}

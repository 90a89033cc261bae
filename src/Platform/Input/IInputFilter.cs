namespace Platform.Input;

/// <summary>
/// Changes or reads the device state of a frame after the devices have written it and before any action map reads
/// it: a virtual gamepad adds its stick, a recorder copies the frame, a replay puts back what was recorded. Filters
/// run in the order they were added, on the main thread, once per frame.
/// </summary>
public interface IInputFilter
{
    void Apply(DeviceState state);
}

namespace Platform.Input;

/// <summary>
/// A gamepad whose device reports only button levels, read several times a frame: each button's ups and downs are
/// handed to the frames one at a time (<see cref="PendingPresses"/>), so a press and its release that both fall
/// between two frames still read as one frame down. Sample the buttons at every read, then hand them out once a frame.
/// </summary>
public sealed class GamepadReadings
{
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private PendingPresses _buttons = new(ButtonCount);

    /// <summary>The button's level at one read of the device.</summary>
    public void Sample(GamepadButton button, bool down) => _buttons.Sample((int)button, down);

    /// <summary>The pad is gone: what it had pressed and not yet handed out is dropped with it, so nothing is pressed
    /// when it comes back.</summary>
    public void Lost() => _buttons = new PendingPresses(ButtonCount);

    /// <summary>Sets this frame's level of every button on <paramref name="pad"/>.</summary>
    public void HandOut(GamepadState pad)
    {
        for (int i = 0; i < ButtonCount; i++)
        {
            pad.SetDown((GamepadButton)i, _buttons.Next(i));
        }
    }
}

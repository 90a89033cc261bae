/*
 * Checks that one frame of input survives being written as text and applied to another device
 * state. The round trip fills keyboard, mouse, gamepad and touch, applies the text over a state
 * that already holds other input, and writes that state again. Frames that cannot be read must end
 * in a FormatException.
 */
using System.Numerics;
using System.Text;
using Game.Replay;
using Platform.Input;

namespace Game.Tests.Replay;

public class InputFrameTests
{
    [Fact]
    public void AFrameReadBackIsTheFrameWrittenAndReplacesWhatTheDevicesReported()
    {
        var recorded = new DeviceState { ScreenWidth = 1152, ScreenHeight = 648 };
        recorded.Keyboard.SetDown(Key.W, true);
        recorded.Keyboard.SetDown(Key.LeftShift, true);
        recorded.Keyboard.AddText(TextEntry.Typed('ç'));
        recorded.Keyboard.AddText(new TextEntry(TextCommand.Backspace));
        recorded.Mouse.Present = true;
        // A third has no finite decimal form, so this value comes back equal only if the float is
        // written with enough digits.
        recorded.Mouse.Position = new Vector2(576.25f, 1f / 3f);
        recorded.Mouse.LeftButton = true;
        recorded.Mouse.Wheel = -1f;
        recorded.Gamepad.Present = true;
        recorded.Gamepad.LeftStick = new Vector2(0.1f, -0.7071068f);
        recorded.Gamepad.RightTrigger = 0.5f;
        recorded.Gamepad.SetDown(GamepadButton.RightShoulder, true);
        recorded.SetContacts([new TouchContact(3, new Vector2(10f, 20f))]);
        string written = InputFrame.Write(recorded, focused: false);

        // What the real devices say this frame is dropped: only the recorded frame counts.
        var live = new DeviceState();
        live.Keyboard.SetDown(Key.S, true);
        live.Keyboard.AddText(TextEntry.Typed('x'));
        live.Gamepad.Present = true;
        live.Gamepad.SetDown(GamepadButton.East, true);
        bool focused = InputFrame.Apply(Encoding.UTF8.GetBytes(written), live);

        Assert.False(focused);
        // Comparing the second writing with the first covers all that the text carries at once;
        // leftovers such as S or 'x' would show as extra entries.
        Assert.Equal(written, InputFrame.Write(live, focused));
        Assert.False(live.Keyboard.IsDown(Key.S));
        Assert.Equal(new Vector2(0.1f, -0.7071068f), live.Gamepad.LeftStick);
        Assert.Equal([TextEntry.Typed('ç'), new TextEntry(TextCommand.Backspace)], live.Keyboard.Text);
    }

    /// <summary>
    /// The rows lack a width, name an unknown key or button, give too few numbers, put two
    /// characters in one text entry, or have the wrong type or root. Assert.Throws accepts the
    /// exact type only, so a JSON exception passed through would fail.
    /// </summary>
    [Theory]
    [InlineData("""{"h":1}""")]
    [InlineData("""{"w":1,"h":1,"keys":["NoSuchKey"]}""")]
    [InlineData("""{"w":1,"h":1,"mouse":[1]}""")]
    [InlineData("""{"w":1,"h":1,"text":["ab"]}""")]
    [InlineData("""{"w":1,"h":1,"pad":{"down":["NoSuchButton"]}}""")]
    [InlineData("""{"w":1,"h":1,"touch":[[1,2]]}""")]
    [InlineData("""{"w":"wide","h":1}""")]
    [InlineData("""[1,2]""")]
    public void AFrameThatCannotBeReadIsAFormatError(string json)
    {
        Assert.Throws<FormatException>(() => InputFrame.Apply(Encoding.UTF8.GetBytes(json), new DeviceState()));
    }
}

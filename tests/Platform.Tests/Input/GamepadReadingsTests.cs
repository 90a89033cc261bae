/*
 * Feeds button levels into GamepadReadings between frames and watches a button action through the
 * real input system. Each theory row is a script: its readings are sampled, one engine step hands
 * them out through SampledPad, and the callbacks leave a letter in _seen for that frame.
 */
using Platform.Input;
using Platform.Tests.Support;

namespace Platform.Tests.Input;

/// <summary>A pad that reports only levels, read several times a frame, through the input system to an action.</summary>
public sealed class GamepadReadingsTests : IDisposable
{
    private const string Json = """
    {
      "name": "Pad", "maps": [ { "name": "Character", "id": "m",
        "actions": [ { "name": "Hide", "type": "Button", "id": "a", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false } ],
        "bindings": [ { "name": "", "id": "b", "path": "<Gamepad>/buttonSouth", "interactions": "", "processors": "", "groups": "", "action": "Hide", "isComposite": false, "isPartOfComposite": false } ] } ],
      "controlSchemes": []
    }
    """;

    private readonly TestEngine _host = new(_ => { });
    private readonly SampledPad _pad = new();
    private readonly InputActionAsset _asset = InputActionAsset.FromJson(Json);
    /// <summary>
    /// Holds the latest callback since the last reset; if both fired in one step, only the later
    /// would show.
    /// </summary>
    private char _seen;

    public GamepadReadingsTests()
    {
        _host.Engine.Service<InputSystem>().SetDevices(_pad);
        _host.Load(0);
        var hide = _asset.FindAction("Hide", throwIfNotFound: true)!;
        hide.Performed += _ => _seen = 'P';
        hide.Canceled += _ => _seen = 'C';
        _asset.Enable();
        // A first step with nothing held, so that a script opening with 'd' counts as a new press.
        _host.Step();
    }

    // Each frame's reads of the south button ('d' down, 'u' up, 'x' the pad unplugged), frames split by '|'; and what
    // the action did each frame: performed, canceled or nothing.
    [Theory]
    [InlineData("u|du|u|u", "_PC_")]
    [InlineData("u|udu|u|u", "_PC_")]
    [InlineData("u|dudu|u|u|u", "_PCPC")]
    [InlineData("d|d|d|u|u", "P__C_")]
    [InlineData("d|dud|d|u|u", "PCPC_")]
    [InlineData("u|dux|u|u", "____")]
    public void APressBetweenTwoFramesActsForOneFrame(string readings, string actions)
    {
        var done = "";
        foreach (var frame in readings.Split('|'))
        {
            // Several reads fall before one step, so a press and release inside a frame would be
            // lost if only the last level counted. In "u|dudu|u|u|u" both presses survive, spread
            // over four frames as P, C, P, C.
            foreach (char r in frame)
            {
                if (r == 'x')
                {
                    // Losing the pad drops what is still waiting: in "dux" the press was sampled
                    // but never reaches the action.
                    _pad.Readings.Lost();
                }
                else
                {
                    _pad.Readings.Sample(GamepadButton.South, r == 'd');
                }
            }

            _seen = '_';
            _host.Step();
            done += _seen;
        }

        Assert.Equal(actions, done);
    }

    public void Dispose() => _host.Dispose();

    private sealed class SampledPad : IInputDevices
    {
        public GamepadReadings Readings { get; } = new();

        public void Poll(DeviceState state)
        {
            // The pad stays present even after an 'x', so that row tests the dropped readings and
            // not a missing device.
            state.Gamepad.Present = true;
            Readings.HandOut(state.Gamepad);
        }
    }
}

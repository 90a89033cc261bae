using System.Numerics;
using Platform.Runtime;

namespace Platform.Input;

/// <summary>
/// The engine's devices and input actions. At the start of every frame, before any component runs, it polls the
/// devices, works out the touches, and evaluates every switched-on action map, raising their callbacks. Screen
/// positions are pixels with the origin at the bottom left and y up. Without devices (headless) nothing is pressed.
/// </summary>
public sealed class InputSystem : IEngineService
{
    private readonly List<InputActionMap> _maps = new();
    private readonly List<InputActionMap> _updating = new();
    private readonly List<IInputFilter> _filters = new();
    private IInputDevices? _devices;
    private Vector2? _lastMouse;

    /// <summary>The input system action maps switch on with: the <see cref="Engine.Current"/> engine's.</summary>
    public static InputSystem? Current => Engine.Current?.FindService<InputSystem>();

    /// <summary>The raw device state of this frame.</summary>
    public DeviceState Devices { get; } = new();

    public TouchScreen Touch { get; } = new();

    /// <summary>On-screen controls presented to the input actions as the gamepad.</summary>
    public VirtualGamepad VirtualGamepad { get; } = new();

    public KeyboardState Keyboard => Devices.Keyboard;

    public MouseState Mouse => Devices.Mouse;

    public GamepadState Gamepad => Devices.Gamepad;

    public int ScreenWidth => Devices.ScreenWidth;

    public int ScreenHeight => Devices.ScreenHeight;

    public int TouchCount => Touch.Count;

    /// <summary>Scale of the named mouse axes: "Mouse X" reads the mouse's movement in pixels times this.</summary>
    public float MouseAxisSensitivity { get; set; } = 0.1f;

    /// <summary>Where device state comes from from the next frame on (the window's devices, a scripted device).</summary>
    public void SetDevices(IInputDevices? devices) => _devices = devices;

    /// <summary>Adds a filter that runs after the devices every frame from the next one on, after those already added.</summary>
    public void AddFilter(IInputFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        if (!_filters.Contains(filter))
        {
            _filters.Add(filter);
        }
    }

    public void RemoveFilter(IInputFilter filter) => _filters.Remove(filter);

    public Touch GetTouch(int index) => Touch[index];

    /// <summary>"Mouse X" and "Mouse Y": the mouse's movement this frame (right and up positive), scaled by
    /// <see cref="MouseAxisSensitivity"/>. Any other name raises <see cref="ArgumentException"/>.</summary>
    public float GetAxis(string axisName) => axisName switch
    {
        "Mouse X" => Mouse.Present ? Mouse.Delta.X * MouseAxisSensitivity : 0,
        "Mouse Y" => Mouse.Present ? Mouse.Delta.Y * MouseAxisSensitivity : 0,
        _ => throw new ArgumentException($"input axis \"{axisName}\" is not set up", nameof(axisName)),
    };

    void IEngineService.BeforeFrame(Engine engine)
    {
        Devices.BeginFrame();
        _devices?.Poll(Devices);
        VirtualGamepad.MergeInto(Devices.Gamepad);
        for (int i = 0; i < _filters.Count; i++)
        {
            _filters[i].Apply(Devices);
        }

        if (Devices.Mouse.Present)
        {
            Devices.Mouse.Delta = _lastMouse is { } last ? Devices.Mouse.Position - last : Vector2.Zero;
            _lastMouse = Devices.Mouse.Position;
        }
        else
        {
            Devices.Mouse.Delta = Vector2.Zero;
            _lastMouse = null;
        }

        Touch.Update(Devices);

        // Handlers may switch maps on or off; work on a copy so the list can change under us.
        _updating.Clear();
        _updating.AddRange(_maps);
        double time = engine.Clock.UnscaledTime;
        foreach (var map in _updating)
        {
            if (map.Enabled)
            {
                map.Update(Devices, Touch, time);
            }
        }
    }

    internal void Track(InputActionMap map)
    {
        if (!_maps.Contains(map))
        {
            _maps.Add(map);
        }
    }

    internal void Untrack(InputActionMap map) => _maps.Remove(map);
}

using Game.Settings;
using Platform.Input;
using Platform.Scenes;

namespace Game.Interface;

/// <summary>
/// Waits for the key a player wants for an action: the next key pressed (one already held when the wait began, such
/// as the Enter that pressed the button, does not count) is bound (see <see cref="DesktopSettings.Rebind"/>); Esc
/// gives up. Meanwhile the menu focus and Esc's pause leave the keys alone.
/// </summary>
public sealed class KeyBindingCapture : Component
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private readonly bool[] _held = new bool[Keys.Length];

    public BindableAction? Capturing { get; private set; }

    /// <summary>The frame the last capture ended on, so the Esc that ended it is not also a pause.</summary>
    public long EndedOnFrame { get; private set; } = -1;

    public event Action? Ended;

    public void Begin(BindableAction action)
    {
        Capturing = action;
        var keyboard = Engine.Service<InputSystem>().Keyboard;
        for (int i = 0; i < Keys.Length; i++)
        {
            _held[i] = keyboard.IsDown(Keys[i]);
        }
    }

    public void Cancel() => End();

    protected override void OnFrame()
    {
        if (Capturing is not { } action)
        {
            return;
        }

        var keyboard = Engine.Service<InputSystem>().Keyboard;
        Key pressed = Key.None;
        for (int i = 0; i < Keys.Length; i++)
        {
            bool down = keyboard.IsDown(Keys[i]);
            if (down && !_held[i] && pressed == Key.None && Keys[i] != Key.None)
            {
                pressed = Keys[i];
            }

            _held[i] &= down;
        }

        if (pressed == Key.Escape)
        {
            End();
        }
        else if (pressed != Key.None && !BindableActions.IsReserved(pressed))
        {
            Engine.Service<GameSettings>().Change(v => v.Rebind(action, pressed));
            End();
        }
    }

    protected override void OnDisabled() => Capturing = null;

    private void End()
    {
        Capturing = null;
        EndedOnFrame = Time.FrameCount;
        Ended?.Invoke();
    }
}

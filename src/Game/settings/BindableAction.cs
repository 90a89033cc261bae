using Game.Texts;
using Platform.Input;

namespace Game.Settings;

/// <summary>The keyboard bindings a player may change: the four walking keys, run and camouflage.</summary>
public enum BindableAction
{
    Forward,
    Backward,
    Left,
    Right,
    Run,
    Camouflage,
}

/// <summary>Which binding of the actions document each action overrides, its key there, and its caption.</summary>
public static class BindableActions
{
    public static readonly IReadOnlyList<BindableAction> All = Enum.GetValues<BindableAction>();

    /// <summary>The binding's id in the actions document.</summary>
    public static string BindingId(BindableAction action) => action switch
    {
        BindableAction.Forward => "f1e6a030-77a9-476f-b273-4971ead9e399",
        BindableAction.Backward => "dd0da8a4-2b03-41eb-a7e8-437025747d51",
        BindableAction.Left => "09dff35e-a95a-4922-a381-db0178ae6124",
        BindableAction.Right => "5956bd7d-25f3-454f-81fb-2d1c31568187",
        BindableAction.Run => "dfc66f62-898a-4751-9a3b-90808e204c87",
        _ => "aa60f328-3eac-4682-b3e7-cddc980e4550",
    };

    /// <summary>The key the document binds.</summary>
    public static Key DefaultKey(BindableAction action) => action switch
    {
        BindableAction.Forward => Key.W,
        BindableAction.Backward => Key.S,
        BindableAction.Left => Key.A,
        BindableAction.Right => Key.D,
        BindableAction.Run => Key.LeftShift,
        _ => Key.Space,
    };

    public static ChaveTextos Caption(BindableAction action) => action switch
    {
        BindableAction.Forward => ChaveTextos.BIND_FORWARD,
        BindableAction.Backward => ChaveTextos.BIND_BACKWARD,
        BindableAction.Left => ChaveTextos.BIND_LEFT,
        BindableAction.Right => ChaveTextos.BIND_RIGHT,
        BindableAction.Run => ChaveTextos.BIND_RUN,
        _ => ChaveTextos.BIND_CAMOUFLAGE,
    };

    /// <summary>Keys kept for the interface and the window (menus, pause, full screen), never bound to play.</summary>
    public static bool IsReserved(Key key) => key is Key.None or Key.Escape or Key.Enter or Key.F11
        or Key.UpArrow or Key.DownArrow or Key.LeftArrow or Key.RightArrow;

    /// <summary>The control path of a key, as the actions document writes it.</summary>
    public static string PathOf(Key key) => "<Keyboard>/" + KeyName(key);

    /// <summary>How a key is shown on its binding button.</summary>
    public static string Label(Key key) => key switch
    {
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftShift => "L-Shift",
        Key.RightShift => "R-Shift",
        Key.LeftCtrl => "L-Ctrl",
        Key.RightCtrl => "R-Ctrl",
        Key.LeftAlt => "L-Alt",
        Key.RightAlt => "R-Alt",
        _ => key.ToString(),
    };

    private static string KeyName(Key key) => key switch
    {
        >= Key.A and <= Key.Z => key.ToString().ToLowerInvariant(),
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => char.ToLowerInvariant(key.ToString()[0]) + key.ToString()[1..],
    };
}

using System.Globalization;
using Game.Settings;
using Game.Texts;

namespace Game.Interface;

/// <summary>The controls hint's lines in the current language, with the keys the player has bound: walking, running,
/// hiding, the camera and the pause.</summary>
public static class ControlsHintText
{
    public const int Lines = 5;

    public static string Line(DesktopSettings settings, int index) => index switch
    {
        0 => Format(ChaveTextos.HINT_WALK, string.Join(" ", WalkKeys(settings))),
        1 => Format(ChaveTextos.HINT_RUN, Key(settings, BindableAction.Run)),
        2 => Format(ChaveTextos.HINT_HIDE, Key(settings, BindableAction.Camouflage)),
        3 => Textos.Texto(ChaveTextos.HINT_CAMERA),
        _ => Textos.Texto(ChaveTextos.HINT_PAUSE),
    };

    private static IEnumerable<string> WalkKeys(DesktopSettings settings) =>
        new[] { BindableAction.Forward, BindableAction.Left, BindableAction.Backward, BindableAction.Right }.Select(a => Key(settings, a));

    private static string Key(DesktopSettings settings, BindableAction action) => BindableActions.Label(settings.KeyFor(action));

    private static string Format(ChaveTextos key, string keys) => string.Format(CultureInfo.InvariantCulture, Textos.Texto(key), keys);
}

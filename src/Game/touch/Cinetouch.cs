using Game.Settings;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Touch;

/// <summary>
/// Turns the camera rig by the touch field's drag steps while a match is running. A pixel dragged is a fixed turn,
/// whatever the frame rate, scaled by the player's camera speed; dragging up moves the view the way the up arrow
/// does, and the player's invert-Y flips both.
/// </summary>
public sealed class Cinetouch : Component
{
    internal FreeLookRig? cineCam;
    internal TouchField? touchField;
    public float sensitivityX = 2f;
    public float sensitivityY = 2f;
    public float multiplicadorSensitivity = 200f;
    public string TouchXInputMapTo = "Mouse X";
    public string TouchYInputMapTo = "Mouse Y";

    protected override void OnFrame()
    {
        if (cineCam is null || touchField is null)
        {
            return;
        }

        var settings = Engine.Service<GameSettings>().Values;
        cineCam.InvertY = !settings.InvertY;
        if (!touchField.Moved)
        {
            return;
        }

        float speed = settings.CameraSensitivity / 100f;
        float up = cineCam.InvertY ? -1f : 1f;
        cineCam.XAxisValue += touchField.TouchDist.X * multiplicadorSensitivity * sensitivityX * speed;
        cineCam.YAxisValue += up * touchField.TouchDist.Y * sensitivityY * speed;
    }
}

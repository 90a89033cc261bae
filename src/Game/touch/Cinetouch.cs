using Platform.Rendering;
using Platform.Scenes;

namespace Game.Touch;

/// <summary>Turns the camera rig by the touch field's drag steps while a match is running.</summary>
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
        if (cineCam is null || touchField is null || !touchField.Moved)
        {
            return;
        }

        cineCam.XAxisValue += touchField.TouchDist.X * multiplicadorSensitivity * sensitivityX * Time.DeltaTime;
        cineCam.YAxisValue += touchField.TouchDist.Y * sensitivityY * Time.DeltaTime;
    }
}

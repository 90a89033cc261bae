using Platform.Rendering;
using Platform.Scenes;

namespace Game.Settings;

/// <summary>Gives the main camera the player's field of view.</summary>
public sealed class CameraPreferences : Component
{
    internal Camera? camera;

    protected override void OnFrame()
    {
        if (camera is not null)
        {
            camera.FieldOfView = Engine.Service<GameSettings>().Values.FieldOfView;
        }
    }
}

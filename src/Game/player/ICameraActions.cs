using Platform.Input;

namespace Game.Player;

/// <summary>A receiver of every phase of the "Camera" map's one action.</summary>
public interface ICameraActions
{
    void OnMouseLook(InputAction.CallbackContext context);
}

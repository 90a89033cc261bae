using Platform.Input;

namespace Game.Player;

/// <summary>A receiver of every phase of the "CharacterControls" actions, one handler per action.</summary>
public interface ICharacterControlsActions
{
    void OnMove(InputAction.CallbackContext context);

    void OnRun(InputAction.CallbackContext context);

    void OnCamouflage(InputAction.CallbackContext context);

    void OnCameraMove(InputAction.CallbackContext context);
}

/*
 * Holds one input document as a constant, which tests turn into a fresh InputActionAsset with
 * FromJson. They depend on its exact ids, names and order: b3 is expected at index 2 of the
 * asset's bindings, b7 at index 6, and the two maps together hold 15 + 6 = 21 bindings. Inserting
 * or moving a row therefore breaks tests that never mention that row, so a new binding is least
 * disruptive at the end of the last map, where only the total and the Look action's own list
 * change.
 */
namespace Platform.Tests.Input;

/// <summary>An actions document shaped like the game's: movement with a normalising action, camera actions fed by
/// the same arrow keys, binding-level processors and touch delta.</summary>
internal static class ActionsFixture
{
    /// <summary>
    /// A 2D Vector composite is a header row with isComposite set, followed by its up, down, left
    /// and right rows with isPartOfComposite set; the header counts as a binding too, so Move has
    /// six. Where NormalizeVector2 stands decides the result. Move carries it on the action, so W
    /// with D gives length 1. CameraMove carries it only on the right stick's binding, so up and
    /// right arrows give (1, 1). A touch delta of (30, 40) reaches CameraMove unchanged but Look as
    /// (0.6, 0.8), since Look's touch binding has the processor.
    /// </summary>
    public const string Json = """
    {
      "name": "Fixture",
      "maps": [
        {
          "name": "Character", "id": "m1",
          "actions": [
            { "name": "Move", "type": "Value", "id": "a-move", "expectedControlType": "Vector2", "processors": "NormalizeVector2", "interactions": "", "initialStateCheck": true },
            { "name": "Run", "type": "Button", "id": "a-run", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
            { "name": "CameraMove", "type": "Value", "id": "a-cam", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true }
          ],
          "bindings": [
            { "name": "", "id": "b1", "path": "<Gamepad>/leftStick", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": false },
            { "name": "2D Vector", "id": "b2", "path": "2DVector", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": true, "isPartOfComposite": false },
            { "name": "up", "id": "b3", "path": "<Keyboard>/w", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
            { "name": "down", "id": "b4", "path": "<Keyboard>/s", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
            { "name": "left", "id": "b5", "path": "<Keyboard>/a", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
            { "name": "right", "id": "b6", "path": "<Keyboard>/d", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
            { "name": "", "id": "b7", "path": "<Keyboard>/leftShift", "interactions": "", "processors": "", "groups": "", "action": "Run", "isComposite": false, "isPartOfComposite": false },
            { "name": "", "id": "b8", "path": "<Gamepad>/leftShoulder", "interactions": "", "processors": "", "groups": "", "action": "Run", "isComposite": false, "isPartOfComposite": false },
            { "name": "", "id": "b9", "path": "<Gamepad>/rightStick", "interactions": "", "processors": "NormalizeVector2", "groups": "", "action": "CameraMove", "isComposite": false, "isPartOfComposite": false },
            { "name": "2D Vector", "id": "b10", "path": "2DVector", "interactions": "", "processors": "", "groups": "", "action": "CameraMove", "isComposite": true, "isPartOfComposite": false },
            { "name": "up", "id": "b11", "path": "<Keyboard>/upArrow", "interactions": "", "processors": "", "groups": "", "action": "CameraMove", "isComposite": false, "isPartOfComposite": true },
            { "name": "down", "id": "b12", "path": "<Keyboard>/downArrow", "interactions": "", "processors": "", "groups": "", "action": "CameraMove", "isComposite": false, "isPartOfComposite": true },
            { "name": "left", "id": "b13", "path": "<Keyboard>/leftArrow", "interactions": "", "processors": "", "groups": "", "action": "CameraMove", "isComposite": false, "isPartOfComposite": true },
            { "name": "right", "id": "b14", "path": "<Keyboard>/rightArrow", "interactions": "", "processors": "", "groups": "", "action": "CameraMove", "isComposite": false, "isPartOfComposite": true },
            { "name": "", "id": "b15", "path": "<Touchscreen>/delta", "interactions": "", "processors": "", "groups": "", "action": "CameraMove", "isComposite": false, "isPartOfComposite": false }
          ]
        },
        {
          "name": "Camera", "id": "m2",
          "actions": [
            { "name": "Look", "type": "Value", "id": "a-look", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true }
          ],
          "bindings": [
            { "name": "", "id": "c1", "path": "<Touchscreen>/delta", "interactions": "", "processors": "NormalizeVector2", "groups": "", "action": "Look", "isComposite": false, "isPartOfComposite": false },
            { "name": "2D Vector", "id": "c2", "path": "2DVector", "interactions": "", "processors": "", "groups": "", "action": "Look", "isComposite": true, "isPartOfComposite": false },
            { "name": "up", "id": "c3", "path": "<Keyboard>/upArrow", "interactions": "", "processors": "", "groups": "", "action": "Look", "isComposite": false, "isPartOfComposite": true },
            { "name": "down", "id": "c4", "path": "<Keyboard>/downArrow", "interactions": "", "processors": "", "groups": "", "action": "Look", "isComposite": false, "isPartOfComposite": true },
            { "name": "left", "id": "c5", "path": "<Keyboard>/leftArrow", "interactions": "", "processors": "", "groups": "", "action": "Look", "isComposite": false, "isPartOfComposite": true },
            { "name": "right", "id": "c6", "path": "<Keyboard>/rightArrow", "interactions": "", "processors": "", "groups": "", "action": "Look", "isComposite": false, "isPartOfComposite": true }
          ]
        }
      ],
      "controlSchemes": []
    }
    """;
}

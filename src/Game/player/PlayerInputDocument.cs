
namespace Game.Player;

public sealed partial class PlayerInput
{
    /// <summary>The game's one actions document: two maps, five actions, 24 bindings, no control schemes.</summary>
    internal const string Document = """
        {
            "name": "PlayerInput",
            "maps": [
                {
                    "name": "CharacterControls",
                    "id": "550c2630-0327-4dd8-9ebc-2cc7e42e70b6",
                    "actions": [
                        { "name": "Move", "type": "Value", "id": "f99f14e6-7e0f-4866-85d0-2062ef33afc1", "expectedControlType": "Vector2", "processors": "NormalizeVector2", "interactions": "", "initialStateCheck": true },
                        { "name": "Run", "type": "Button", "id": "12437051-e764-418d-bc0e-22662a2b8d9c", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "Camouflage", "type": "Button", "id": "417603f5-747e-45fe-873a-3a800e010f4b", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "CameraMove", "type": "Value", "id": "ddbdaf15-f5e0-4a7b-94ad-851025fee68f", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true }
                    ],
                    "bindings": [
                        { "name": "", "id": "794d6814-8e2f-4241-92cd-3414f633a08e", "path": "<Gamepad>/leftStick", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": false },
                        { "name": "2D Vector", "id": "3d39a29f-ba0e-4bba-b5ae-35fa82c7bbf8", "path": "2DVector", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": true, "isPartOfComposite": false },
                        { "name": "up", "id": "f1e6a030-77a9-476f-b273-4971ead9e399", "path": "<Keyboard>/w", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "down", "id": "dd0da8a4-2b03-41eb-a7e8-437025747d51", "path": "<Keyboard>/s", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "left", "id": "09dff35e-a95a-4922-a381-db0178ae6124", "path": "<Keyboard>/a", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "right", "id": "5956bd7d-25f3-454f-81fb-2d1c31568187", "path": "<Keyboard>/d", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "", "id": "dfc66f62-898a-4751-9a3b-90808e204c87", "path": "<Keyboard>/leftShift", "interactions": "", "processors": "", "groups": "", "action": "Run", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "43a8a376-1ec8-42dd-9c34-17c698ec918f", "path": "<Gamepad>/leftShoulder", "interactions": "", "processors": "", "groups": "", "action": "Run", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "0ff0de32-75b9-4263-a848-9a02a3962c7f", "path": "<Gamepad>/rightShoulder", "interactions": "", "processors": "", "groups": "", "action": "Camouflage", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "aa60f328-3eac-4682-b3e7-cddc980e4550", "path": "<Keyboard>/space", "interactions": "", "processors": "", "groups": "", "action": "Camouflage", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "2001103d-2c52-44af-935d-a7c174c5f580", "path": "<Gamepad>/rightStick", "interactions": "", "processors": "NormalizeVector2", "groups": "", "action": "CameraMove", "isComposite": false, "isPartOfComposite": false },
                        { "name": "2D Vector", "id": "54f87f28-3abd-4590-948a-e0439349a73c", "path": "2DVector", "interactions": "", "processors": "", "groups": "", "action": "CameraMove", "isComposite": true, "isPartOfComposite": false },
                        { "name": "up", "id": "2446031c-6078-47a9-a0f8-8d547288d50d", "path": "<Keyboard>/upArrow", "interactions": "", "processors": "", "groups": "", "action": "CameraMove", "isComposite": false, "isPartOfComposite": true },
                        { "name": "down", "id": "19b597c5-80ad-4b4e-bf4e-0573aa9bb3f5", "path": "<Keyboard>/downArrow", "interactions": "", "processors": "", "groups": "", "action": "CameraMove", "isComposite": false, "isPartOfComposite": true },
                        { "name": "left", "id": "43223382-98b0-4222-a5bc-d24c139ff9c5", "path": "<Keyboard>/leftArrow", "interactions": "", "processors": "", "groups": "", "action": "CameraMove", "isComposite": false, "isPartOfComposite": true },
                        { "name": "right", "id": "139036b5-7e2a-4c89-87ac-8497f5c91734", "path": "<Keyboard>/rightArrow", "interactions": "", "processors": "", "groups": "", "action": "CameraMove", "isComposite": false, "isPartOfComposite": true },
                        { "name": "", "id": "52e41977-9fed-4eb7-ba30-8c44f344edb3", "path": "<Touchscreen>/delta", "interactions": "", "processors": "", "groups": "", "action": "CameraMove", "isComposite": false, "isPartOfComposite": false }
                    ]
                },
                {
                    "name": "Camera",
                    "id": "94636ad3-c8e9-4f94-a37e-376e3eec780d",
                    "actions": [
                        { "name": "MouseLook", "type": "Value", "id": "ff972f11-2835-48bd-b51d-ae1b32882603", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true }
                    ],
                    "bindings": [
                        { "name": "", "id": "ab8189f3-7350-4b0e-a368-fe6118fea31c", "path": "<Touchscreen>/delta", "interactions": "", "processors": "NormalizeVector2", "groups": "", "action": "MouseLook", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "c5af2e7d-7668-4bc6-8a1c-bd71a790b309", "path": "<Gamepad>/rightStick", "interactions": "", "processors": "NormalizeVector2", "groups": "", "action": "MouseLook", "isComposite": false, "isPartOfComposite": false },
                        { "name": "2D Vector", "id": "737cf2c3-b71a-4137-bf20-8d69735b396e", "path": "2DVector", "interactions": "", "processors": "", "groups": "", "action": "MouseLook", "isComposite": true, "isPartOfComposite": false },
                        { "name": "up", "id": "6f15a527-08d1-445f-ada1-bbe333708207", "path": "<Keyboard>/upArrow", "interactions": "", "processors": "", "groups": "", "action": "MouseLook", "isComposite": false, "isPartOfComposite": true },
                        { "name": "down", "id": "f9e7e31f-ceb7-4846-ba86-4ada19fdf54e", "path": "<Keyboard>/downArrow", "interactions": "", "processors": "", "groups": "", "action": "MouseLook", "isComposite": false, "isPartOfComposite": true },
                        { "name": "left", "id": "f40b438c-e918-4862-a506-f53178250e6b", "path": "<Keyboard>/leftArrow", "interactions": "", "processors": "", "groups": "", "action": "MouseLook", "isComposite": false, "isPartOfComposite": true },
                        { "name": "right", "id": "95d691c7-1af0-4145-a0a0-e61ce7d8483f", "path": "<Keyboard>/rightArrow", "interactions": "", "processors": "", "groups": "", "action": "MouseLook", "isComposite": false, "isPartOfComposite": true }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;
}

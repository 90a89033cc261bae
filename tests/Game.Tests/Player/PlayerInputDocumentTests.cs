/*
 * Pins the input document that PlayerInput is built from: its maps, actions and bindings, their
 * ids, and the order of all of them. The tables hold the expected content, and each theory row
 * loads a new PlayerInput and compares one entry with it. Further tests parse the raw JSON for its
 * key order, check that the wrapper hands out the same objects as its asset, and feed in altered
 * documents that must be refused. A deliberate change to the document therefore needs the matching
 * table row changed as well.
 */
using System.Text.Json;
using Game.Player;
using Platform.Input;

namespace Game.Tests.Player;

public class PlayerInputDocumentTests
{
    /// <summary>
    /// Map name, id, and the action names in the order the map must list them.
    /// </summary>
    public static readonly TheoryData<string, string, string[]> Maps = new()
    {
        { "CharacterControls", "550c2630-0327-4dd8-9ebc-2cc7e42e70b6", new[] { "Move", "Run", "Camouflage", "CameraMove" } },
        { "Camera", "94636ad3-c8e9-4f94-a37e-376e3eec780d", new[] { "MouseLook" } },
    };

    /// <summary>
    /// Map, action, type, id, expected control type, processors, initial state check. In these rows
    /// the check is on for the Value actions and off for the Button ones.
    /// </summary>
    public static readonly TheoryData<string, string, string, string, string, string, bool> Actions = new()
    {
        { "CharacterControls", "Move", "Value", "f99f14e6-7e0f-4866-85d0-2062ef33afc1", "Vector2", "NormalizeVector2", true },
        { "CharacterControls", "Run", "Button", "12437051-e764-418d-bc0e-22662a2b8d9c", "Button", "", false },
        { "CharacterControls", "Camouflage", "Button", "417603f5-747e-45fe-873a-3a800e010f4b", "Button", "", false },
        { "CharacterControls", "CameraMove", "Value", "ddbdaf15-f5e0-4a7b-94ad-851025fee68f", "Vector2", "", true },
        { "Camera", "MouseLook", "Value", "ff972f11-2835-48bd-b51d-ae1b32882603", "Vector2", "", true },
    };

    /// <summary>Every binding in document order: map, action, name, path, processors, id.</summary>
    public static readonly TheoryData<int, string, string, string, string, string, string> Bindings = new()
    {
        { 1, "CharacterControls", "Move", "", "<Gamepad>/leftStick", "", "794d6814-8e2f-4241-92cd-3414f633a08e" },
        { 2, "CharacterControls", "Move", "2D Vector", "2DVector", "", "3d39a29f-ba0e-4bba-b5ae-35fa82c7bbf8" },
        { 3, "CharacterControls", "Move", "up", "<Keyboard>/w", "", "f1e6a030-77a9-476f-b273-4971ead9e399" },
        { 4, "CharacterControls", "Move", "down", "<Keyboard>/s", "", "dd0da8a4-2b03-41eb-a7e8-437025747d51" },
        { 5, "CharacterControls", "Move", "left", "<Keyboard>/a", "", "09dff35e-a95a-4922-a381-db0178ae6124" },
        { 6, "CharacterControls", "Move", "right", "<Keyboard>/d", "", "5956bd7d-25f3-454f-81fb-2d1c31568187" },
        { 7, "CharacterControls", "Run", "", "<Keyboard>/leftShift", "", "dfc66f62-898a-4751-9a3b-90808e204c87" },
        { 8, "CharacterControls", "Run", "", "<Gamepad>/leftShoulder", "", "43a8a376-1ec8-42dd-9c34-17c698ec918f" },
        { 9, "CharacterControls", "Camouflage", "", "<Gamepad>/rightShoulder", "", "0ff0de32-75b9-4263-a848-9a02a3962c7f" },
        { 10, "CharacterControls", "Camouflage", "", "<Keyboard>/space", "", "aa60f328-3eac-4682-b3e7-cddc980e4550" },
        { 11, "CharacterControls", "CameraMove", "", "<Gamepad>/rightStick", "NormalizeVector2", "2001103d-2c52-44af-935d-a7c174c5f580" },
        { 12, "CharacterControls", "CameraMove", "2D Vector", "2DVector", "", "54f87f28-3abd-4590-948a-e0439349a73c" },
        { 13, "CharacterControls", "CameraMove", "up", "<Keyboard>/upArrow", "", "2446031c-6078-47a9-a0f8-8d547288d50d" },
        { 14, "CharacterControls", "CameraMove", "down", "<Keyboard>/downArrow", "", "19b597c5-80ad-4b4e-bf4e-0573aa9bb3f5" },
        { 15, "CharacterControls", "CameraMove", "left", "<Keyboard>/leftArrow", "", "43223382-98b0-4222-a5bc-d24c139ff9c5" },
        { 16, "CharacterControls", "CameraMove", "right", "<Keyboard>/rightArrow", "", "139036b5-7e2a-4c89-87ac-8497f5c91734" },
        { 17, "CharacterControls", "CameraMove", "", "<Touchscreen>/delta", "", "52e41977-9fed-4eb7-ba30-8c44f344edb3" },
        { 18, "Camera", "MouseLook", "", "<Touchscreen>/delta", "NormalizeVector2", "ab8189f3-7350-4b0e-a368-fe6118fea31c" },
        { 19, "Camera", "MouseLook", "", "<Gamepad>/rightStick", "NormalizeVector2", "c5af2e7d-7668-4bc6-8a1c-bd71a790b309" },
        { 20, "Camera", "MouseLook", "2D Vector", "2DVector", "", "737cf2c3-b71a-4137-bf20-8d69735b396e" },
        { 21, "Camera", "MouseLook", "up", "<Keyboard>/upArrow", "", "6f15a527-08d1-445f-ada1-bbe333708207" },
        { 22, "Camera", "MouseLook", "down", "<Keyboard>/downArrow", "", "f9e7e31f-ceb7-4846-ba86-4ada19fdf54e" },
        { 23, "Camera", "MouseLook", "left", "<Keyboard>/leftArrow", "", "f40b438c-e918-4862-a506-f53178250e6b" },
        { 24, "Camera", "MouseLook", "right", "<Keyboard>/rightArrow", "", "95d691c7-1af0-4145-a0a0-e61ce7d8483f" },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void MapsCarryTheirIdsAndActionsInOrder(string map, string id, string[] actions)
    {
        using var input = new PlayerInput();
        var m = input.asset.FindActionMap(map)!;

        Assert.Equal(id, m.Id);
        // Compared as a sequence, so a reordered, missing or additional action fails.
        Assert.Equal(actions, m.Actions.Select(a => a.Name));
        // A newly built input has its maps switched off; they deliver nothing until enabled.
        Assert.False(m.Enabled);
    }

    [Theory]
    [MemberData(nameof(Actions))]
    public void ActionsCarryTheirTypesIdsProcessorsAndInitialCheck(string map, string name, string type, string id,
        string controlType, string processors, bool initialStateCheck)
    {
        using var input = new PlayerInput();
        var a = input.asset.FindActionMap(map)!.FindAction(name)!;

        Assert.Equal(name, a.Name);
        // The type is compared by its text, which keeps the table in the words of the document.
        Assert.Equal(type, a.Type.ToString());
        Assert.Equal(id, a.Id);
        Assert.Equal(controlType, a.ExpectedControlType);
        Assert.Equal(processors, a.Processors);
        // Not a column of the table, because it is empty for all five actions.
        Assert.Equal("", a.Interactions);
        Assert.Equal(initialStateCheck, a.InitialStateCheck);
    }

    [Theory]
    [MemberData(nameof(Bindings))]
    public void BindingsStandInDocumentOrder(int row, string map, string action, string name, string path, string processors, string id)
    {
        using var input = new PlayerInput();
        // Rows count from 1 and the list from 0. The list runs through both maps in turn: row 18,
        // the first of the Camera map, is index 17, after the 17 bindings of CharacterControls.
        var b = input.bindings[row - 1];

        Assert.Equal((name, id, path, processors, action), (b.Name, b.Id, b.Path, b.Processors, b.Action));
        Assert.Equal("", b.Interactions);
        Assert.Equal("", b.Groups);
        // The 2DVector row heads a composite and the four direction rows after it are its parts:
        // row 2 heads rows 3 to 6. Neither flag is a table column; both are derived from path and
        // name.
        Assert.Equal(path == "2DVector", b.IsComposite);
        Assert.Equal(name is "up" or "down" or "left" or "right", b.IsPartOfComposite);
        // The arrow keys are bound in both maps, so the path alone would not show that a binding
        // belongs to the right one.
        Assert.Contains(b, input.asset.FindActionMap(map)!.Bindings);
    }

    [Fact]
    public void TheDocumentHasTwentyFourBindingsNoSchemesAndItsKeysInOrder()
    {
        using var input = new PlayerInput();
        // The rows above look only at indexes 0 to 23, so an added twenty-fifth binding would be
        // noticed only here.
        Assert.Equal(24, input.bindings.Count);
        Assert.Empty(input.controlSchemes);
        Assert.Equal("PlayerInput", input.asset.Name);

        // The text itself is parsed, since the loaded asset does not show in which order the keys
        // were written.
        using var doc = JsonDocument.Parse(PlayerInput.Document);
        var root = doc.RootElement;
        // Keys are compared in sequence at each level, so an added, dropped or moved key fails.
        Assert.Equal(new[] { "name", "maps", "controlSchemes" }, Keys(root));
        foreach (var map in root.GetProperty("maps").EnumerateArray())
        {
            Assert.Equal(new[] { "name", "id", "actions", "bindings" }, Keys(map));
            Assert.All(map.GetProperty("actions").EnumerateArray(), a => Assert.Equal(
                new[] { "name", "type", "id", "expectedControlType", "processors", "interactions", "initialStateCheck" }, Keys(a)));
            Assert.All(map.GetProperty("bindings").EnumerateArray(), b => Assert.Equal(
                new[] { "name", "id", "path", "interactions", "processors", "groups", "action", "isComposite", "isPartOfComposite" }, Keys(b)));
        }
    }

    [Fact]
    public void TheWrapperSeesEveryActionOfItsAsset()
    {
        using var input = new PlayerInput();

        // Enumerating the wrapper goes through the maps in order, so MouseLook of the Camera map
        // comes last.
        Assert.Equal(new[] { "Move", "Run", "Camouflage", "CameraMove", "MouseLook" }, input.Select(a => a.Name));
        Assert.True(input.Contains(input.CharacterControls.Camouflage));
        // An action can be looked up as map/action, and must be the very object the typed property
        // returns, not an equal copy.
        Assert.Same(input.Camera.MouseLook, input.FindAction("Camera/MouseLook"));
        Assert.Same(input.asset.FindActionMap("CharacterControls"), (InputActionMap)input.CharacterControls);
        // Only the path is set in the mask. It matches the "up" part of Move, which is row 3 of
        // the table and so index 2.
        Assert.Equal(2, input.FindBinding(new InputBinding { Path = "<Keyboard>/w" }, out var action));
        Assert.Same(input.CharacterControls.Move, action);
    }

    /// <summary>
    /// Each case renames one map or action, so that the name PlayerInput looks for is missing. The
    /// closing quote in the first pattern keeps "Camera" from also matching "CameraMove".
    /// </summary>
    [Theory]
    [InlineData("\"name\": \"Camera\",", "\"name\": \"Kamera\",")]
    [InlineData("\"name\": \"CharacterControls\",", "\"name\": \"Controls\",")]
    [InlineData("{ \"name\": \"Camouflage\",", "{ \"name\": \"Hide\",")]
    [InlineData("{ \"name\": \"MouseLook\",", "{ \"name\": \"Look\",")]
    [InlineData("{ \"name\": \"Move\",", "{ \"name\": \"Walk\",")]
    public void ADocumentLackingAMapOrAnActionIsRefused(string original, string doctored)
    {
        // Replace returns the text unchanged when nothing matches; this reports a changed layout
        // directly instead of as a missing exception.
        Assert.Contains(original, PlayerInput.Document);
        var document = PlayerInput.Document.Replace(original, doctored);

        // Assert.Throws accepts exactly ArgumentException; a derived type would fail the test.
        Assert.Throws<ArgumentException>(() => new PlayerInput(document));
    }

    /// <summary>
    /// Property names in the order they are written, which EnumerateObject preserves.
    /// </summary>
    private static string[] Keys(JsonElement e) => e.EnumerateObject().Select(p => p.Name).ToArray();
}

/*
 * Checks how InputActionAsset.FromJson turns a document into maps, actions and bindings, and how
 * it treats bad input. A malformed structure is refused with an exception, while a binding that
 * names an unknown control or action is only logged and the rest still loads.
 */
using Platform.Input;
using Platform.Tests.Support;

namespace Platform.Tests.Input;

public sealed class InputActionJsonTests
{
    [Fact]
    public void TheDocumentBuildsMapsActionsAndBindingsInOrder()
    {
        var asset = InputActionAsset.FromJson(ActionsFixture.Json);

        Assert.Equal("Fixture", asset.Name);
        Assert.Equal(new[] { "Character", "Camera" }, asset.ActionMaps.Select(m => m.Name));
        // Enumerating the asset walks the actions map by map, so Look from the second map comes
        // last.
        Assert.Equal(new[] { "Move", "Run", "CameraMove", "Look" }, asset.Select(a => a.Name));
        Assert.Equal(21, asset.Bindings.Count);
        // FindAction takes an id or a "Map/Action" path, and both must lead to the same object.
        var move = asset.FindAction("a-move")!;
        Assert.Same(move, asset.FindAction("Character/Move"));
        Assert.Equal((InputActionType.Value, "Vector2", true), (move.Type, move.ExpectedControlType, move.InitialStateCheck));
        Assert.Equal(6, move.Bindings.Count);
        Assert.True(asset.Contains(move));
        Assert.Empty(asset.ControlSchemes);
        // Loading alone starts nothing; the maps stay disabled until someone enables them.
        Assert.All(asset.ActionMaps, m => Assert.False(m.Enabled));
    }

    [Fact]
    public void MissingMapsAndActionsFailLoudlyOnlyWhenAsked()
    {
        var asset = InputActionAsset.FromJson(ActionsFixture.Json);

        Assert.Null(asset.FindActionMap("Vehicle"));
        Assert.Throws<ArgumentException>(() => asset.FindActionMap("Vehicle", throwIfNotFound: true));
        // Move exists, but in Character. A search on one map must not fall through to another.
        Assert.Throws<ArgumentException>(() => asset.FindActionMap("Camera")!.FindAction("Move", throwIfNotFound: true));
        Assert.Throws<ArgumentException>(() => asset.FindAction("Jump", throwIfNotFound: true));
    }

    /// <summary>
    /// The rows are text that is no JSON, an unsupported action type, an unknown processor and a
    /// map without a name. All end in FormatException, so a caller has one type to catch.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A", "type": "PassThrough" } ] } ] }""")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A", "type": "Value", "processors": "Wobble" } ] } ] }""")]
    [InlineData("""{ "maps": [ { "actions": [] } ] }""")]
    public void BrokenDocumentsAreRefused(string json) =>
        Assert.Throws<FormatException>(() => InputActionAsset.FromJson(json));

    [Fact]
    public void AnUnknownControlIsLoggedAndLeftInert()
    {
        // The host exists before the parse, so the errors logged during it land in LogLines.
        using var host = new TestEngine();
        var asset = InputActionAsset.FromJson("""
            { "name": "X", "maps": [ { "name": "M", "actions": [ { "name": "Fire", "type": "Button" } ],
              "bindings": [ { "path": "<Keyboard>/notAKey", "action": "Fire" }, { "path": "<Keyboard>/f", "action": "Nope" },
                            { "path": "<Keyboard>/space", "action": "Fire" } ] } ] }
            """);

        // One error is for the key notAKey and one for the action Nope; the space binding adds
        // none.
        Assert.Equal(2, host.LogLines.Errors.Count());
        // The binding with the unknown key is still listed on its action with its path.
        Assert.Single(asset.FindAction("Fire")!.Bindings, b => b.Path == "<Keyboard>/notAKey");
    }
}

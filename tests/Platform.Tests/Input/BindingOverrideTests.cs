/*
 * Replaces binding paths at run time and checks which keys then drive the actions. The constructor
 * enables the asset and steps once with nothing held; the Move and Run helpers then try one key at
 * a time and leave the devices released, so several keys can be tried in one test.
 */
using System.Numerics;
using Platform.Input;
using Platform.Tests.Support;

namespace Platform.Tests.Input;

public sealed class BindingOverrideTests : IDisposable
{
    private readonly InputRig _rig = new();
    private readonly InputActionAsset _asset = InputActionAsset.FromJson(ActionsFixture.Json);

    public BindingOverrideTests()
    {
        _asset.Enable();
        _rig.Step(); // buttons held at the first update are ignored; start with nothing held
    }

    [Fact]
    public void AnOverriddenCompositePartReadsTheNewKeyAndNoLongerTheOld()
    {
        // b3 is the up part of Move's composite. Only that part changes, which is why S below must
        // still read as down.
        Assert.True(_asset.ApplyBindingOverride(new InputBinding { Id = "b3" }, "<Keyboard>/i"));

        Assert.Equal(new Vector2(0, 1), Move(Key.I));
        Assert.Equal(Vector2.Zero, Move(Key.W));
        Assert.Equal(new Vector2(0, -1), Move(Key.S));
        // The override is kept beside the document's path, not written over it, so removing it can
        // bring the old key back.
        Assert.Equal("<Keyboard>/w", _asset.Bindings[2].Path);
    }

    [Fact]
    public void AButtonOverrideAndItsRemovalGoBackToTheDocument()
    {
        _asset.ApplyBindingOverride(new InputBinding { Id = "b7" }, "<Keyboard>/f11");
        Assert.True(Run(Key.F11));
        Assert.False(Run(Key.LeftShift));

        _asset.RemoveAllBindingOverrides();

        Assert.True(Run(Key.LeftShift));
        Assert.False(Run(Key.F11));
        Assert.Null(_asset.Bindings[6].OverridePath);
    }

    /// <summary>
    /// One row has an unknown id, the other a known binding with an unknown key. Both must return
    /// false and leave W working.
    /// </summary>
    [Theory]
    [InlineData("nope", "<Keyboard>/i")]
    [InlineData("b3", "<Keyboard>/noSuchKey")]
    public void AnUnknownBindingOrControlChangesNothing(string id, string path)
    {
        Assert.False(_asset.ApplyBindingOverride(new InputBinding { Id = id }, path));

        Assert.Equal(new Vector2(0, 1), Move(Key.W));
        Assert.All(_asset.Bindings, b => Assert.Null(b.OverridePath));
    }

    public void Dispose() => _rig.Dispose();

    private Vector2 Move(Key key)
    {
        _rig.Devices.ReleaseAll();
        _rig.Devices.Press(key);
        _rig.Step();
        var value = _asset.FindAction("Character/Move")!.ReadValue<Vector2>();
        _rig.Devices.ReleaseAll();
        // This step lets the action see the release, so the next call starts from rest.
        _rig.Step();
        return value;
    }

    private bool Run(Key key)
    {
        _rig.Devices.ReleaseAll();
        _rig.Devices.Press(key);
        _rig.Step();
        bool pressed = _asset.FindAction("Character/Run")!.IsPressed();
        _rig.Devices.ReleaseAll();
        _rig.Step();
        return pressed;
    }
}

/*
 * Checks which objects receive pointer events and in what order. The scene nests a Plain box
 * without a recorder inside Inner, inside Outer; the recorders on Inner and Outer write to the
 * shared _journal. Tests move, press and touch through _rig, then compare the journal, clearing it
 * first where the hover events of the approach don't matter.
 */
using Platform.Tests.Support;

namespace Platform.Tests.Ui;

public sealed class PointerEventTests : IDisposable
{
    private readonly List<string> _journal = new();
    private readonly InputRig _rig;

    public PointerEventTests() => _rig = new InputRig(scene =>
    {
        var canvas = UiFixture.Canvas(scene);
        var outer = UiFixture.Box(canvas, "Outer", 0, 0, 1000, 1000);
        outer.GameObject.AddComponent<PointerRecorder>().Journal = _journal;
        var inner = UiFixture.Box(outer.GameObject, "Inner", 100, 100, 200, 200);
        inner.GameObject.AddComponent<PointerRecorder>().Journal = _journal;
        // Plain covers 100 to 150 on both axes in canvas units, so the points (110,110) and
        // (120,120) hit it and their events have to pass up to Inner.
        UiFixture.Box(inner.GameObject, "Plain", 0, 0, 50, 50);
    });

    [Fact]
    public void HoverEntersTheElementAndItsParentsAndLeavesOnlyWhatItLeft()
    {
        _rig.MoveTo(new(500, 500));
        _rig.MoveTo(new(120, 120));
        _rig.MoveTo(new(600, 600));
        // Outer is entered once only: going into Inner keeps it hovered, and going back out gives
        // Inner an exit but Outer no new enter.
        Assert.Equal(new[] { "Outer:enter", "Outer:move", "Inner:enter", "Inner:move", "Outer:move", "Inner:exit", "Outer:move" }, _journal);
    }

    [Fact]
    public void APressGoesToTheNearestHandlerAndItsReleaseClicksThere()
    {
        _rig.MoveTo(new(110, 110));
        _journal.Clear();
        _rig.Click(new(110, 110));
        // Plain has no handler, so Inner takes the press, and Outer gets nothing because the press
        // stops at the nearest handler.
        Assert.Equal(new[] { "Inner:down", "Inner:up", "Inner:click" }, _journal);
    }

    [Fact]
    public void ReleasingElsewhereTellsThePressedObjectButClicksNothing()
    {
        _rig.MoveTo(new(150, 150));
        _rig.MoveTo(new(150, 150), down: true);
        _rig.MoveTo(new(155, 152), down: true);
        _rig.MoveTo(new(800, 800), down: false);
        Assert.DoesNotContain(_journal, e => e.EndsWith(":click", StringComparison.Ordinal));
        Assert.Contains("Inner:up", _journal);
    }

    [Fact]
    public void DraggingPastTheThresholdBeginsDragsAndEnds()
    {
        _rig.MoveTo(new(150, 150));
        _journal.Clear();
        _rig.MoveTo(new(150, 150), down: true);
        // Four units are still below the threshold, so this gives moves but no drag.
        _rig.MoveTo(new(154, 150), down: true);
        _rig.MoveTo(new(170, 150), down: true);
        _rig.MoveTo(new(170, 130), down: true);
        _rig.MoveTo(new(170, 130), down: false);
        // The first drag reports 16,0, the distance from the previous position at 154, not the 20
        // units since the press. The release is still over Inner, so a click comes between up and
        // end-drag.
        Assert.Equal(
            new[]
            {
                "Inner:down", "Inner:move", "Outer:move", "Inner:move", "Outer:move", "Inner:begin-drag", "Inner:drag 16,0",
                "Inner:move", "Outer:move", "Inner:drag 0,-20", "Inner:up", "Inner:click", "Inner:end-drag",
            },
            _journal);
    }

    [Fact]
    public void AHandlerThatDropsTheThresholdAtPressGetsDragsFromTheFirstMoveAndTheNextPressHasItAgain()
    {
        var inner = _rig.Scene.Find("Outer")!.Transform.Find("Inner")!.GameObject;
        inner.GetComponent<PointerRecorder>()!.DropThreshold = true;
        _rig.MoveTo(new(150, 150));
        _rig.MoveTo(new(150, 150), down: true);
        _rig.MoveTo(new(152, 150), down: true);
        Assert.Contains("Inner:drag 2,0", _journal);

        // Resetting the flag before the next press shows that the dropped threshold lasted for one
        // press only, so the same 2-unit move no longer drags.
        inner.GetComponent<PointerRecorder>()!.DropThreshold = false;
        _rig.MoveTo(new(152, 150), down: false);
        _journal.Clear();
        _rig.MoveTo(new(150, 150), down: true);
        _rig.MoveTo(new(152, 150), down: true);
        Assert.DoesNotContain(_journal, e => e.Contains("drag", StringComparison.Ordinal));
    }

    [Fact]
    public void FingersArePointersOfTheirOwnWithoutHover()
    {
        _rig.Devices.MousePresent = false;
        _rig.Devices.Touch(3, _rig.Screen(new(120, 120)));
        _rig.Devices.Touch(4, _rig.Screen(new(700, 700)));
        _rig.Step();
        _rig.Devices.Lift(3);
        _rig.Devices.Lift(4);
        _rig.Step();
        // Outer is entered twice because each finger has its own set of hovered objects. On
        // release, finger 4 reports before finger 3, and each one leaves what it had entered,
        // since a lifted finger hovers nothing.
        Assert.Equal(
            new[] { "Inner:enter", "Outer:enter", "Inner:down", "Outer:enter", "Outer:down", "Outer:up", "Outer:click", "Outer:exit", "Inner:up", "Inner:click", "Inner:exit", "Outer:exit" },
            _journal);
    }

    public void Dispose() => _rig.Dispose();
}

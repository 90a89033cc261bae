/*
 * Checks editing in a UiInputField: focus, typing, caret and selection, the filter on typed
 * characters, and the events that end an edit. The constructor builds a field limited to 8
 * characters over a full-size backdrop and records each EditEnded text in _ended. Tests focus the
 * field with a click, queue text or commands on _rig.Devices, and call Step to have them handled.
 * The queue keeps its order, so several commands can be checked in one step.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using Platform.Tests.Support;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class InputFieldTests : IDisposable
{
    /// <summary>
    /// The field covers x 100 to 600 and y 100 to 160, so this point is inside it, while Elsewhere
    /// hits only the backdrop.
    /// </summary>
    private static readonly Vector2 Field = new(300, 130);
    private static readonly Vector2 Elsewhere = new(1500, 900);
    private readonly List<string> _ended = new();
    private UiInputField _field = null!;
    private readonly InputRig _rig;

    public InputFieldTests()
    {
        _rig = new InputRig(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            UiFixture.Box(canvas, "Backdrop", 0, 0, 1920, 1080);
            _field = UiBuilder.InputField(canvas, "Name", "your name", 40, Color.White, Color.Black);
            _field.Layout().At(Vector2.Zero, new Vector2(100, 100), new Vector2(500, 60));
            _field.CharacterLimit = 8;
            _field.EditEnded += _ended.Add;
        });
    }

    [Fact]
    public void APressStartsEditingAndTypingGoesInLiterally()
    {
        _rig.Click(Field);
        Assert.True(_field.IsFocused);
        Assert.Same(_field, _rig.Ui.Focused);

        Type("<b>Zé");
        Assert.Equal("<b>Zé", _field.Text);
        Assert.Equal("<b>Zé", _field.TextLabel!.Text);
        // Rich text has to be off on the label, or the typed <b> would be read as a tag and vanish
        // from view.
        Assert.False(_field.TextLabel.RichText);
        Assert.False(_field.Placeholder!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheLimitCapsTheLengthAndBackspaceRemovesBeforeTheCaret()
    {
        _rig.Click(Field);
        Type("abcdefghijk");
        Assert.Equal("abcdefgh", _field.Text);

        // Traced from "abcdefgh": backspace leaves "abcdefg" with the caret at 7, two moves left
        // put it at 5, backspace removes the "e" and leaves it at 4, and "X" goes in there, which
        // gives "abcdXfg" and caret 5.
        _rig.Devices.Type(TextCommand.Backspace);
        _rig.Devices.Type(TextCommand.CaretLeft);
        _rig.Devices.Type(TextCommand.CaretLeft);
        _rig.Devices.Type(TextCommand.Backspace);
        _rig.Devices.Type("X");
        _rig.Step();
        Assert.Equal("abcdXfg", _field.Text);
        Assert.Equal(5, _field.CaretPosition);
    }

    [Theory]
    [InlineData(TextCommand.Character, "Z", "Z")] // typing replaces the selection
    [InlineData(TextCommand.Backspace, "", "")] // a deletion clears it
    [InlineData(TextCommand.Delete, "", "")]
    [InlineData(TextCommand.Character, "\u0001", "abc")] // a character the field refuses leaves the text, selection dropped
    public void SelectAllThenAKeyReplacesOrClearsTheWholeText(TextCommand command, string typed, string left)
    {
        _rig.Click(Field);
        Type("abc");
        _rig.Devices.Type(TextCommand.SelectAll);
        _rig.Step();
        Assert.True(_field.AllSelected);

        // Only the Character rows use the typed string; the deletion rows send the bare command.
        if (command == TextCommand.Character)
        {
            _rig.Devices.Type(typed);
        }
        else
        {
            _rig.Devices.Type(command);
        }

        _rig.Step();
        Assert.Equal(left, _field.Text);
        Assert.False(_field.AllSelected);
    }

    [Fact]
    public void AMovedCaretOrAnEndedEditDropsTheSelection()
    {
        _rig.Click(Field);
        Type("abc");
        _rig.Devices.Type(TextCommand.SelectAll);
        // The caret moves from the end, 3, to 2 and the selection goes, so "X" lands between "b"
        // and "c" instead of replacing everything.
        _rig.Devices.Type(TextCommand.CaretLeft);
        _rig.Devices.Type("X");
        _rig.Step();
        Assert.Equal("abXc", _field.Text);

        _rig.Devices.Type(TextCommand.SelectAll);
        _rig.Step();
        _rig.Click(Elsewhere);
        Assert.False(_field.AllSelected);
    }

    /// <summary>
    /// The first two rows drop control characters and the third drops characters the font lacks.
    /// The last has only accepted characters, but ten of them, so the limit of 8 cuts off "la".
    /// </summary>
    [Theory]
    [InlineData("a\tb", "ab")]
    [InlineData("x\u0001\u007f\u0085y", "xy")]
    [InlineData("€😀ñ", "ñ")]
    [InlineData("João Ávila", "João Ávi")]
    public void OnlyPrintableCharactersTheFontCanShowAreTaken(string typed, string kept)
    {
        _rig.Click(Field);
        Type(typed);
        Assert.Equal(kept, _field.Text);
    }

    [Fact]
    public void TextSetByCodeStaysWholeAndTypingStillFilters()
    {
        // This text is longer than the limit of 8 and holds characters that typing would refuse,
        // yet assignment from code keeps it whole.
        _field.Text = "Łukasz 😀 Ståhlberg";
        Assert.Equal("Łukasz 😀 Ståhlberg", _field.Text);
        Assert.Equal("Łukasz 😀 Ståhlberg", _field.TextLabel!.Text);

        _field.Text = "Łu";
        _rig.Click(Field);
        // The tab and the "ę" are filtered out and "!" is appended, while the "Ł" set by code
        // survives the edit.
        Type("\tę!");
        Assert.Equal("Łu!", _field.Text);
    }

    [Fact]
    public void EnterOrAPressElsewhereEndsTheEdit()
    {
        var submitted = new List<string>();
        _field.Submitted += submitted.Add;
        _rig.Click(Field);
        Type("Ana");
        _rig.Devices.Type(TextCommand.Submit);
        _rig.Step();
        Assert.False(_field.IsFocused);
        // The field has lost focus, so this text must not reach it.
        Type("x");
        Assert.Equal("Ana", _field.Text);

        _rig.Click(Field);
        Type("!");
        _rig.Click(Elsewhere);
        Assert.Null(_rig.Ui.Focused);
        // Both ways of leaving the field raise EditEnded, but only the submit command raises
        // Submitted.
        Assert.Equal(new[] { "Ana", "Ana!" }, _ended);
        Assert.Equal(new[] { "Ana" }, submitted);
    }

    [Fact]
    public void ANonInteractableFieldRefusesFocusAndSwitchingItOffEndsTheEdit()
    {
        _rig.Click(Field);
        Type("Bo");
        _field.Interactable = false;
        // No step runs in between: setting Interactable to false ends the edit at once.
        Assert.Equal(new[] { "Bo" }, _ended);

        _rig.Click(Field);
        Type("b");
        Assert.False(_field.IsFocused);
        Assert.Equal("Bo", _field.Text);
    }

    private void Type(string text)
    {
        _rig.Devices.Type(text);
        _rig.Step();
    }

    public void Dispose() => _rig.Dispose();
}

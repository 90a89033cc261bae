namespace Platform.Input;

/// <summary>What a text-editing keystroke does, besides typing a character.</summary>
public enum TextCommand
{
    /// <summary>A character was typed: see <see cref="TextEntry.Character"/>.</summary>
    Character,
    Backspace,
    Delete,
    CaretLeft,
    CaretRight,
    CaretHome,
    CaretEnd,
    Submit,
    Cancel,

    /// <summary>Ctrl+A: the whole text is selected; what is typed next replaces it, a deletion clears it.</summary>
    SelectAll,
}

/// <summary>One keystroke of text input in the order the keyboard delivered it, key repeats included.</summary>
public readonly record struct TextEntry(TextCommand Command, char Character = '\0')
{
    public static TextEntry Typed(char c) => new(TextCommand.Character, c);
}

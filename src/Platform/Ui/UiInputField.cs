using Platform.Input;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// A one-line text box. A press on it while <see cref="Interactable"/> starts editing: typed characters go in at the
/// caret, Backspace and Delete remove, the arrows, Home and End move the caret, Enter or Escape (or a press
/// elsewhere, or switching it off) ends the edit and raises <see cref="EditEnded"/>. Only typed characters the
/// interface font can show are taken (printable Latin-1), and <see cref="CharacterLimit"/> caps what typing adds;
/// text set by code is kept whole, whatever it holds. The text is shown literally in <see cref="TextLabel"/>, never
/// read as rich text.
/// </summary>
public sealed class UiInputField : Component
{
    private string _text = "";
    private bool _interactable = true;
    private UiLabel? _label;
    private int _caret;
    private double _caretSince;

    /// <summary>The text after every change by typing.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Editing ended; the final text.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Enter ended the edit (after <see cref="EditEnded"/>); the final text.</summary>
    public event Action<string>? Submitted;

    /// <summary>Setting it keeps the value exactly, so reading it back never loses what a stored text held.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            _caret = Math.Min(_caret, _text.Length);
            Refresh();
        }
    }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value && IsFocused)
            {
                Engine.Service<UiSystem>().Focus(null);
            }
        }
    }

    public UiLabel? TextLabel
    {
        get => _label;
        set
        {
            if (_label is not null)
            {
                _label.Editor = null;
            }

            _label = value;
            if (_label is not null)
            {
                _label.RichText = false;
                _label.Editor = this;
            }

            Refresh();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public UiLabel? Placeholder { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>The whole text is selected (Ctrl+A), until the next keystroke.</summary>
    public bool AllSelected { get; private set; }

    /// <summary>Index in <see cref="Text"/> before which typing goes.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>True in the visible half of the caret's blink (it shows steadily for a moment after each change).</summary>
    public bool CaretVisible => IsFocused && ((Engine.Clock.UnscaledTime - _caretSince) % 1.0) < 0.55;

    /// <summary>True for the characters the field takes.</summary>
    public static bool IsPrintable(char c) => c is >= ' ' and <= '~' or >= '\u00A0' and <= '\u00FF';

    /// <summary>Starts editing, as a press on the field does (when interactable).</summary>
    public void ActivateInputField()
    {
        if (_interactable && IsActiveAndEnabled)
        {
            Engine.Service<UiSystem>().Focus(this);
        }
    }

    /// <summary>Ends editing, if it is under way.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused)
        {
            Engine.Service<UiSystem>().Focus(null);
        }
    }

    internal void BeginEditInternal()
    {
        IsFocused = true;
        _caret = _text.Length;
        MarkCaret();
    }

    internal void EndEditInternal()
    {
        IsFocused = false;
        AllSelected = false;
        Refresh();
        EditEnded?.Invoke(_text);
    }

    internal void Apply(TextEntry entry)
    {
        string before = _text;
        if (AllSelected && entry.Command is TextCommand.Character or TextCommand.Backspace or TextCommand.Delete)
        {
            bool printable = entry.Command != TextCommand.Character || IsPrintable(entry.Character);
            if (printable)
            {
                _text = "";
                _caret = 0;
            }

            AllSelected = false;
            if (entry.Command != TextCommand.Character)
            {
                Changed(before);
                return;
            }
        }

        AllSelected = entry.Command == TextCommand.SelectAll && _text.Length > 0;
        switch (entry.Command)
        {
            case TextCommand.SelectAll:
                _caret = _text.Length;
                break;
            case TextCommand.Character when IsPrintable(entry.Character) && (CharacterLimit <= 0 || _text.Length < CharacterLimit):
                _text = _text.Insert(_caret, entry.Character.ToString());
                _caret++;
                break;
            case TextCommand.Backspace when _caret > 0:
                _text = _text.Remove(--_caret, 1);
                break;
            case TextCommand.Delete when _caret < _text.Length:
                _text = _text.Remove(_caret, 1);
                break;
            case TextCommand.CaretLeft:
                _caret = Math.Max(0, _caret - 1);
                break;
            case TextCommand.CaretRight:
                _caret = Math.Min(_text.Length, _caret + 1);
                break;
            case TextCommand.CaretHome:
                _caret = 0;
                break;
            case TextCommand.CaretEnd:
                _caret = _text.Length;
                break;
            case TextCommand.Submit:
                DeactivateInputField();
                Submitted?.Invoke(_text);
                return;
            case TextCommand.Cancel:
                DeactivateInputField();
                return;
        }

        Changed(before);
    }

    private void Changed(string before)
    {
        MarkCaret();
        if (!ReferenceEquals(before, _text))
        {
            Refresh();
            ValueChanged?.Invoke(_text);
        }
    }

    protected override void OnDisabled() => DeactivateInputField();

    private void MarkCaret() => _caretSince = Engine.Clock.UnscaledTime;

    private void Refresh()
    {
        if (_label is not null)
        {
            _label.Text = _text;
        }

        if (Placeholder is not null)
        {
            Placeholder.GameObject.SetActive(_text.Length == 0);
        }
    }
}

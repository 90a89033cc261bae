namespace Platform.Input;

/// <summary>The keys held down this frame and the text typed since the last frame.</summary>
public sealed class KeyboardState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _down = new bool[KeyCount];
    private readonly List<TextEntry> _text = new();

    public bool IsDown(Key key) => (uint)key < (uint)_down.Length && _down[(int)key];

    public void SetDown(Key key, bool down)
    {
        if (key != Key.None && (uint)key < (uint)_down.Length)
        {
            _down[(int)key] = down;
        }
    }

    public void ReleaseAll() => Array.Clear(_down);

    /// <summary>True when any key at all is held this frame.</summary>
    public bool AnyDown => Array.IndexOf(_down, true) >= 0;

    /// <summary>Characters and editing keystrokes of this frame, oldest first.</summary>
    public IReadOnlyList<TextEntry> Text => _text;

    public void AddText(TextEntry entry) => _text.Add(entry);

    /// <summary>Drops the text of this frame (a replay puts back the recorded text instead).</summary>
    public void ClearText() => _text.Clear();
}

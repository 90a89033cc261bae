using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// A choice among <see cref="Count"/> options shown one at a time (a frame-rate cap, a language): a click, Enter or
/// right moves to the next, left to the previous, wrapping round. What each option says is the owner's to show on
/// <see cref="Changed"/>.
/// </summary>
public sealed class UiStepper : Component, IPointerClickHandler, ISelectable
{
    private int _index;

    public event Action<int>? Changed;

    public int Count { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    public int Index
    {
        get => _index;
        set => Set(value, notify: true);
    }

    public bool CanSelect => Interactable && IsActiveAndEnabled;

    public void SetIndexWithoutNotify(int index) => Set(index, notify: false);

    public void Submit()
    {
        if (CanSelect)
        {
            Index = _index + 1;
        }
    }

    public bool Adjust(int direction)
    {
        if (!CanSelect || direction == 0)
        {
            return false;
        }

        Index = _index + Math.Sign(direction);
        return true;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Submit();

    private void Set(int index, bool notify)
    {
        int n = Math.Max(1, Count);
        int wrapped = ((index % n) + n) % n;
        bool changed = wrapped != _index;
        _index = wrapped;
        if (changed && notify)
        {
            Changed?.Invoke(wrapped);
        }
    }
}

using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// An on/off switch: a click, Enter or the gamepad's south button flips it. Its track image takes
/// <see cref="OnColor"/> or <see cref="OffColor"/> and its <see cref="Knob"/> sits at the right end when on, the left
/// end when off.
/// </summary>
public sealed class UiToggle : Component, IPointerClickHandler, ISelectable
{
    private bool _isOn;

    public event Action<bool>? Changed;

    public bool Interactable { get; set; } = true;

    public UiImage? Track { get; set; }

    public RectLayout? Knob { get; set; }

    public Color OnColor { get; set; } = Color.FromBytes(76, 175, 80);

    public Color OffColor { get; set; } = Color.FromBytes(150, 150, 150);

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public bool CanSelect => Interactable && IsActiveAndEnabled;

    /// <summary>Sets the state without raising <see cref="Changed"/> (loading a setting into the widget).</summary>
    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    public void Submit()
    {
        if (CanSelect)
        {
            IsOn = !_isOn;
        }
    }

    /// <summary>Right turns it on, left off, as on a physical switch.</summary>
    public bool Adjust(int direction)
    {
        if (!CanSelect || direction == 0)
        {
            return false;
        }

        IsOn = direction > 0;
        return true;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Submit();

    protected override void OnEnabled() => Place();

    private void Set(bool on, bool notify)
    {
        bool changed = on != _isOn;
        _isOn = on;
        Place();
        if (changed && notify)
        {
            Changed?.Invoke(on);
        }
    }

    private void Place()
    {
        if (Track is { } track)
        {
            track.Color = _isOn ? OnColor : OffColor;
        }

        if (Knob is { } knob)
        {
            float x = _isOn ? 1f : 0f;
            knob.AnchorMin = knob.AnchorMax = knob.Pivot = new Vector2(x, 0.5f);
        }
    }
}

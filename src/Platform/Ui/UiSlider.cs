using System.Numerics;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// A horizontal value between <see cref="Min"/> and <see cref="Max"/>, snapped to <see cref="Step"/> when it is set.
/// Pressing or dragging on it puts the value under the pointer; left and right on the focused slider move it by a
/// step (a twentieth of the range when there is no step). <see cref="Fill"/> and <see cref="Handle"/>, when set,
/// follow the value. <see cref="Released"/> says when a change is complete: the pointer lifts, or a key has moved it.
/// </summary>
public sealed class UiSlider : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, ISelectable
{
    private float _value;
    private float _valueAtPress;

    public event Action<float>? ValueChanged;

    /// <summary>The value once a change is over, for a setting that must not move the interface under the pointer:
    /// raised when the pointer lifts after moving the value, and after every key step.</summary>
    public event Action<float>? Released;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public float Step { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Stretched from the left edge to the value.</summary>
    public RectLayout? Fill { get; set; }

    /// <summary>Anchored at the value.</summary>
    public RectLayout? Handle { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value stands in the range, 0 to 1.</summary>
    public float NormalizedValue => Max > Min ? (_value - Min) / (Max - Min) : 0f;

    public bool CanSelect => Interactable && IsActiveAndEnabled;

    /// <summary>Sets the value without raising <see cref="ValueChanged"/> (loading a setting into the widget).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void Submit()
    {
    }

    public bool Adjust(int direction)
    {
        if (!CanSelect || direction == 0)
        {
            return false;
        }

        float step = Step > 0 ? Step : (Max - Min) / 20f;
        float before = _value;
        Value = _value + Math.Sign(direction) * step;
        if (_value != before)
        {
            Released?.Invoke(_value);
        }

        return true;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        _valueAtPress = _value;
        FollowPointer(eventData);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (_value != _valueAtPress)
        {
            Released?.Invoke(_value);
        }
    }

    void IDragHandler.OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    protected override void OnEnabled() => Place();

    private void FollowPointer(PointerEventData eventData)
    {
        if (!CanSelect || GameObject.GetComponent<RectLayout>() is not { } layout || Engine.Service<UiSystem>().RectOf(layout) is not { } rect || rect.Width <= 0)
        {
            return;
        }

        float t = Math.Clamp((eventData.CanvasPosition.X - rect.X) / rect.Width, 0f, 1f);
        Value = Min + t * (Max - Min);
    }

    private void Set(float value, bool notify)
    {
        float v = Math.Clamp(value, Math.Min(Min, Max), Math.Max(Min, Max));
        if (Step > 0)
        {
            v = Math.Clamp(Min + MathF.Round((v - Min) / Step) * Step, Math.Min(Min, Max), Math.Max(Min, Max));
        }

        bool changed = v != _value;
        _value = v;
        Place();
        if (changed && notify)
        {
            ValueChanged?.Invoke(v);
        }
    }

    private void Place()
    {
        float t = NormalizedValue;
        if (Fill is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(t, 1f);
            fill.SizeDelta = Vector2.Zero;
            fill.AnchoredPosition = Vector2.Zero;
        }

        if (Handle is { } handle)
        {
            handle.AnchorMin = handle.AnchorMax = new Vector2(t, 0.5f);
            handle.Pivot = new Vector2(0.5f, 0.5f);
            handle.AnchoredPosition = Vector2.Zero;
        }
    }
}

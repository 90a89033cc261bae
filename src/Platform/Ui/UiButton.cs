using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// A pressable element. Its look is a tint on <see cref="TargetImage"/> (its own image unless set): normal, hover,
/// pressed (down with the pointer still over it) and disabled while not <see cref="Interactable"/>. A click (down
/// and up over it) raises <see cref="Clicked"/> when interactable.
/// </summary>
public sealed class UiButton : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, ISelectable
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;

    public event Action? Clicked;

    public UiImage? TargetImage { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(0.9f, 0.9f, 0.9f);

    public Color PressedTint { get; set; } = new(0.72f, 0.72f, 0.72f);

    public Color DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.5f);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyLook();
        }
    }

    public ButtonLook Look =>
        !_interactable ? ButtonLook.Disabled : _pressed && _hovered ? ButtonLook.Pressed : _hovered ? ButtonLook.Hover : ButtonLook.Normal;

    public bool CanSelect => _interactable && IsActiveAndEnabled;

    /// <summary>Raises <see cref="Clicked"/> as a click would, when interactable.</summary>
    public void Click()
    {
        if (_interactable && IsActiveAndEnabled)
        {
            Clicked?.Invoke();
        }
    }

    void ISelectable.Submit() => Click();

    bool ISelectable.Adjust(int direction) => false;

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        ApplyLook();
    }

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        ApplyLook();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        ApplyLook();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyLook();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Click();

    protected override void OnEnabled() => ApplyLook();

    protected override void OnDisabled()
    {
        _hovered = false;
        _pressed = false;
        ApplyLook();
    }

    private void ApplyLook()
    {
        var image = TargetImage ?? GameObject.GetComponent<UiImage>();
        if (image is null)
        {
            return;
        }

        image.StateTint = Look switch
        {
            ButtonLook.Disabled => DisabledTint,
            ButtonLook.Pressed => PressedTint,
            ButtonLook.Hover => HoverTint,
            _ => NormalTint,
        };
    }
}

public enum ButtonLook
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

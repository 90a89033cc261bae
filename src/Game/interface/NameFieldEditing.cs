using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>What a desktop player expects of the name field: a click into the locked field starts the rename as the
/// rename button does, and Enter finishes it (stores and saves) as the button's second press does.</summary>
public sealed class NameFieldEditing : Component, IPointerClickHandler
{
    internal InterfaceController? ui;
    private UiInputField? _field;

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (_field is { Interactable: false })
        {
            ui?.ChangeName();
        }
    }

    protected override void OnCreate()
    {
        _field = GetComponent<UiInputField>();
        if (_field is not null)
        {
            _field.Submitted += OnSubmitted;
        }
    }

    protected override void OnDestroyed()
    {
        if (_field is not null)
        {
            _field.Submitted -= OnSubmitted;
        }
    }

    private void OnSubmitted(string text)
    {
        if (_field is { Interactable: true })
        {
            ui?.ChangeName();
        }
    }
}

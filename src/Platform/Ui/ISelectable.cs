namespace Platform.Ui;

/// <summary>An element the keyboard or a gamepad can reach: <see cref="UiNavigation"/> moves a focus between them.</summary>
public interface ISelectable
{
    /// <summary>Shown, enabled and accepting input now.</summary>
    bool CanSelect { get; }

    /// <summary>Enter or the gamepad's south button on the focused element.</summary>
    void Submit();

    /// <summary>Left (-1) or right (+1) on the focused element; false when it does not use the step, so the focus
    /// moves instead.</summary>
    bool Adjust(int direction);
}

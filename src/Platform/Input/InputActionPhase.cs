namespace Platform.Input;

public enum InputActionPhase
{
    /// <summary>The action's map is switched off.</summary>
    Disabled,

    /// <summary>On, and no bound control is actuated.</summary>
    Waiting,

    /// <summary>A control began to actuate the action; <see cref="Performed"/> follows in the same frame.</summary>
    Started,

    /// <summary>The action is actuated (a Value action performs again whenever its value changes).</summary>
    Performed,

    /// <summary>The actuation stopped, or the map was switched off while it was under way.</summary>
    Canceled,
}

public enum InputActionType
{
    /// <summary>A continuous value (a 2-vector or an axis) from the most actuated of its controls.</summary>
    Value,

    /// <summary>Pressed at half actuation or more, released below it.</summary>
    Button,
}

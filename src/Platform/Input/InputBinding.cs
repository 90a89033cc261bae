namespace Platform.Input;

/// <summary>
/// One binding of an actions document, as written there. As a mask (<see cref="InputActionAsset.BindingMask"/>,
/// <see cref="InputActionAsset.FindBinding"/>) only the fields that are set are compared; groups match when the
/// mask's group is one of the binding's semicolon-separated groups.
/// </summary>
public sealed class InputBinding
{
    public string? Name { get; init; }

    public string? Id { get; init; }

    public string? Path { get; init; }

    /// <summary>A path that replaces <see cref="Path"/> while set (a player's own key), leaving the document as it
    /// is; see <see cref="InputActionAsset.ApplyBindingOverride"/>.</summary>
    public string? OverridePath { get; internal set; }

    /// <summary>The path the binding reads: the override if there is one.</summary>
    public string? EffectivePath => OverridePath ?? Path;

    public string? Interactions { get; init; }

    public string? Processors { get; init; }

    public string? Groups { get; init; }

    /// <summary>Name or id of the action the binding feeds.</summary>
    public string? Action { get; init; }

    public bool IsComposite { get; init; }

    public bool IsPartOfComposite { get; init; }

    /// <summary>True when every field set on this mask equals the binding's.</summary>
    public bool Matches(InputBinding binding) =>
        Same(Name, binding.Name) && Same(Id, binding.Id) && Same(Path, binding.Path) && Same(Action, binding.Action)
        && (Groups is null || (binding.Groups ?? "").Split(';').Contains(Groups, StringComparer.Ordinal));

    public override string ToString() => $"{Action}: {(Name is { Length: > 0 } ? Name + " " : "")}{EffectivePath}";

    private static bool Same(string? mask, string? value) =>
        mask is null || string.Equals(mask, value, StringComparison.OrdinalIgnoreCase);
}

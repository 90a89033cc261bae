using System.Collections;

namespace Platform.Input;

/// <summary>A control scheme of an actions document: a name and the binding group its bindings carry.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup);

/// <summary>
/// The action maps of one actions document (<see cref="FromJson"/>), with the bindings that feed them. A binding
/// mask or a device list narrows which bindings are live; both are off by default.
/// </summary>
public sealed class InputActionAsset : IEnumerable<InputAction>, IDisposable
{
    private readonly List<InputActionMap> _maps = new();
    private readonly List<InputBinding> _bindings = new();
    private readonly List<InputControlScheme> _schemes = new();

    internal InputActionAsset(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<InputActionMap> ActionMaps => _maps;

    public IReadOnlyList<InputControlScheme> ControlSchemes => _schemes;

    /// <summary>Every binding of every map, in document order.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings;

    /// <summary>When set, only bindings this mask matches are live.</summary>
    public InputBinding? BindingMask { get; set; }

    /// <summary>When set, only bindings to these devices are live.</summary>
    public IReadOnlyList<InputDeviceKind>? Devices { get; set; }

    /// <summary>Parses an actions document; see <see cref="InputActionJson"/> for what it accepts.</summary>
    public static InputActionAsset FromJson(string json) => InputActionJson.Parse(json);

    public InputActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (var m in _maps)
        {
            if (string.Equals(m.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || string.Equals(m.Id, nameOrId, StringComparison.OrdinalIgnoreCase))
            {
                return m;
            }
        }

        return throwIfNotFound ? throw new ArgumentException($"no input map \"{nameOrId}\" in {Name}", nameof(nameOrId)) : null;
    }

    /// <summary>An action by name, id or "Map/Action"; the first map that has it wins.</summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false)
    {
        int slash = actionNameOrId.IndexOf('/');
        if (slash > 0)
        {
            var map = FindActionMap(actionNameOrId[..slash]);
            var inMap = map?.FindAction(actionNameOrId[(slash + 1)..]);
            if (inMap is not null)
            {
                return inMap;
            }
        }
        else
        {
            foreach (var m in _maps)
            {
                var a = m.FindAction(actionNameOrId);
                if (a is not null)
                {
                    return a;
                }
            }
        }

        return throwIfNotFound ? throw new ArgumentException($"no action \"{actionNameOrId}\" in {Name}", nameof(actionNameOrId)) : null;
    }

    /// <summary>The index in <see cref="Bindings"/> of the first binding the mask matches, with its action; -1 if none.</summary>
    public int FindBinding(InputBinding mask, out InputAction? action)
    {
        for (int i = 0; i < _bindings.Count; i++)
        {
            if (mask.Matches(_bindings[i]))
            {
                action = FindActionOf(_bindings[i]);
                return i;
            }
        }

        action = null;
        return -1;
    }

    public bool Contains(InputAction action) => action.Map.Asset == this;

    /// <summary>Makes the first binding <paramref name="mask"/> matches read <paramref name="path"/> instead of its
    /// own (null goes back to the document's path). False, with nothing changed, when no binding matches or the path
    /// names no control.</summary>
    public bool ApplyBindingOverride(InputBinding mask, string? path)
    {
        int index = FindBinding(mask, out var action);
        if (index < 0 || action is null)
        {
            return false;
        }

        var binding = _bindings[index];
        string? previous = binding.OverridePath;
        binding.OverridePath = path;
        if (!action.Rebind(binding))
        {
            binding.OverridePath = previous;
            action.Rebind(binding);
            return false;
        }

        return true;
    }

    public void RemoveAllBindingOverrides()
    {
        foreach (var binding in _bindings)
        {
            if (binding.OverridePath is not null)
            {
                binding.OverridePath = null;
                FindActionOf(binding)?.Rebind(binding);
            }
        }
    }

    /// <summary>Switches every map on.</summary>
    public void Enable()
    {
        foreach (var m in _maps)
        {
            m.Enable();
        }
    }

    public void Disable()
    {
        foreach (var m in _maps)
        {
            m.Disable();
        }
    }

    public void Dispose() => Disable();

    public IEnumerator<InputAction> GetEnumerator() => _maps.SelectMany(m => m.Actions).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void AddMap(InputActionMap map) => _maps.Add(map);

    internal void AddBinding(InputBinding binding) => _bindings.Add(binding);

    internal void AddScheme(InputControlScheme scheme) => _schemes.Add(scheme);

    internal bool IsLive(InputBinding binding, InputDeviceKind device) =>
        (BindingMask is null || BindingMask.Matches(binding)) && (Devices is null || Devices.Contains(device));

    private InputAction? FindActionOf(InputBinding binding)
    {
        foreach (var m in _maps)
        {
            foreach (var a in m.Actions)
            {
                if (a.Bindings.Contains(binding))
                {
                    return a;
                }
            }
        }

        return null;
    }
}

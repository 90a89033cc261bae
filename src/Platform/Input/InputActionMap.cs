using System.Collections;
using Platform.Logging;

namespace Platform.Input;

/// <summary>A named group of actions switched on and off together. Maps start off.</summary>
public sealed class InputActionMap : IEnumerable<InputAction>
{
    private readonly List<InputAction> _actions = new();
    private readonly List<InputBinding> _bindings = new();
    private InputSystem? _system;

    internal InputActionMap(InputActionAsset asset, string name, string id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    public InputActionAsset Asset { get; }

    public string Name { get; }

    public string Id { get; }

    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>The map's bindings in document order, composite parts included.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings;

    public bool Enabled { get; private set; }

    /// <summary>Switches the map on with the current input system (<see cref="InputSystem.Current"/>); its actions are
    /// evaluated from the next frame on.</summary>
    public void Enable()
    {
        if (Enabled)
        {
            return;
        }

        _system = InputSystem.Current;
        if (_system is null)
        {
            Log.Error($"input map {Name} was switched on with no input system installed; it will not react");
        }

        Enabled = true;
        foreach (var a in _actions)
        {
            a.Enable();
        }

        _system?.Track(this);
    }

    /// <summary>Switches the map off; actions under way are canceled now, before this returns.</summary>
    public void Disable()
    {
        if (!Enabled)
        {
            return;
        }

        Enabled = false;
        _system?.Untrack(this);
        _system = null;
        foreach (var a in _actions)
        {
            a.Disable();
        }
    }

    /// <summary>The action with this name (any case) or id; null, or an exception when
    /// <paramref name="throwIfNotFound"/>, when there is none.</summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (var a in _actions)
        {
            if (string.Equals(a.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || string.Equals(a.Id, nameOrId, StringComparison.OrdinalIgnoreCase))
            {
                return a;
            }
        }

        return throwIfNotFound ? throw new ArgumentException($"no action \"{nameOrId}\" in input map {Name}", nameof(nameOrId)) : null;
    }

    public IEnumerator<InputAction> GetEnumerator() => _actions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name;

    internal void AddAction(InputAction action) => _actions.Add(action);

    internal void AddBinding(InputBinding binding) => _bindings.Add(binding);

    internal void Update(DeviceState state, TouchScreen touches, double time)
    {
        foreach (var a in _actions)
        {
            if (!Enabled)
            {
                return;
            }

            a.Update(state, touches, time);
        }
    }
}

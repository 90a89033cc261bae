using System.Numerics;

namespace Platform.Input;

/// <summary>What one binding row (or one composite with its parts) reads each frame, with its own processors.</summary>
internal sealed class BindingSource
{
    private readonly InputBinding _binding;
    private InputControl? _control;
    private readonly List<(InputBinding Binding, InputControl Control, int Part)> _parts = new();

    private BindingSource(InputBinding binding, InputControl? control)
    {
        _binding = binding;
        _control = control;
        Processors = InputProcessors.Parse(binding.Processors);
    }

    public InputProcessors Processors { get; }

    public static BindingSource Single(InputBinding binding, InputControl control) => new(binding, control);

    public static BindingSource Composite(InputBinding binding) => new(binding, null);

    /// <summary>Adds a part ("up", "down", "left", "right") of a 2DVector composite; false for another part name.</summary>
    public bool AddPart(InputBinding binding, InputControl control)
    {
        int part = (binding.Name ?? "").ToLowerInvariant() switch
        {
            "up" => 0,
            "down" => 1,
            "left" => 2,
            "right" => 3,
            _ => -1,
        };
        if (part < 0)
        {
            return false;
        }

        _parts.Add((binding, control, part));
        return true;
    }

    /// <summary>Reads <paramref name="binding"/>'s control again from its effective path, if this source uses it;
    /// false when that path names no control (the old control stays).</summary>
    public bool Rebind(InputBinding binding)
    {
        if (!InputControl.TryParse(binding.EffectivePath ?? "", out var control))
        {
            return !Uses(binding);
        }

        if (ReferenceEquals(binding, _binding) && _control is not null)
        {
            _control = control;
        }

        for (int i = 0; i < _parts.Count; i++)
        {
            if (ReferenceEquals(_parts[i].Binding, binding))
            {
                _parts[i] = (binding, control, _parts[i].Part);
            }
        }

        return true;
    }

    private bool Uses(InputBinding binding)
    {
        if (ReferenceEquals(binding, _binding))
        {
            return true;
        }

        foreach (var part in _parts)
        {
            if (ReferenceEquals(part.Binding, binding))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The processed value; zero when the asset's mask or device list leaves nothing of it live.</summary>
    public Vector2 Read(InputActionAsset asset, DeviceState state, TouchScreen touches)
    {
        Vector2 raw;
        if (_control is { } control)
        {
            if (!asset.IsLive(_binding, control.Device))
            {
                return Vector2.Zero;
            }

            raw = control.Read(state, touches);
        }
        else
        {
            Span<float> parts = stackalloc float[4];
            foreach (var (binding, partControl, part) in _parts)
            {
                if (asset.IsLive(binding, partControl.Device))
                {
                    parts[part] = Math.Max(parts[part], partControl.Read(state, touches).X);
                }
            }

            // The composite adds its parts as they are: up and right together are (1, 1), not a unit vector.
            raw = new Vector2(parts[3] - parts[2], parts[0] - parts[1]);
        }

        return Processors.Apply(raw);
    }
}

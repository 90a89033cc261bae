using Platform.Runtime;

namespace Platform.Rendering;

/// <summary>One engine's camera-axis hook (<see cref="FreeLookRig.AxisInputOverride"/>).</summary>
internal sealed class RigAxisInput : IEngineService
{
    public Func<string, float>? Hook { get; set; }
}

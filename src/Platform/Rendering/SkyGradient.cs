using Platform.Graphics;

namespace Platform.Rendering;

/// <summary>A sky drawn behind everything: <see cref="Zenith"/> overhead fading to <see cref="Horizon"/> at eye level,
/// and <see cref="Below"/> under the horizon (seen only where no ground covers it).</summary>
public sealed record SkyGradient(Color Zenith, Color Horizon, Color Below);

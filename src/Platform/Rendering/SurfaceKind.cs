namespace Platform.Rendering;

/// <summary>How the renderer shades a surface.</summary>
public enum SurfaceKind
{
    /// <summary>Lit by the sun and the ambient light, fogged with distance.</summary>
    Lit,

    /// <summary>Lit, with moving waves and glints: seas, lakes, channels. Usually on a fine grid.</summary>
    Water,

    /// <summary>Colour × texture as it is: markers, effects.</summary>
    Unlit,
}

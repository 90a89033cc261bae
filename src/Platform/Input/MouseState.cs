using System.Numerics;

namespace Platform.Input;

/// <summary>The mouse in screen pixels with the origin at the bottom left and y growing up.</summary>
public sealed class MouseState
{
    /// <summary>False when the machine has no mouse (a phone): nothing else is read then.</summary>
    public bool Present { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame; worked out by the input system from <see cref="Position"/>.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches turned this frame, positive away from the user.</summary>
    public float Wheel { get; set; }

    public bool LeftButton { get; set; }

    public bool RightButton { get; set; }

    public bool MiddleButton { get; set; }
}

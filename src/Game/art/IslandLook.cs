using Platform.Graphics;
using Platform.Rendering;

namespace Game.Art;

/// <summary>How the trees of an island are shaped.</summary>
public enum TreeStyle
{
    /// <summary>A trunk under two round crowns.</summary>
    Round,

    /// <summary>A leaning trunk under a tuft of long fronds.</summary>
    Palm,

    /// <summary>A slim dark column, as a formal garden keeps them.</summary>
    Cypress,
}

/// <summary>One island's colours and materials, and the shape of its trees: the look a map asks for with
/// <c>@look</c>.</summary>
public sealed class IslandLook
{
    public required string Name { get; init; }

    public required SkyGradient Sky { get; init; }

    /// <summary>The fog's colour: the horizon of the sky.</summary>
    public required Color Horizon { get; init; }

    public required Material Grass { get; init; }

    public required Material Beach { get; init; }

    public required Material Cliff { get; init; }

    public required Material YardFloor { get; init; }

    public required Material Zone { get; init; }

    public required Material ZoneFlag { get; init; }

    public required Material Planks { get; init; }

    public required Material Water { get; init; }

    public required Material Rock { get; init; }

    public required Material Bark { get; init; }

    public required Material Leaves { get; init; }

    public required Material LeavesLight { get; init; }

    public required Material Wall { get; init; }

    public required Material Door { get; init; }

    public required Material Crate { get; init; }

    public required Material Hoop { get; init; }

    public required Material Hedge { get; init; }

    public required Material HedgeTop { get; init; }

    public required TreeStyle Trees { get; init; }
}

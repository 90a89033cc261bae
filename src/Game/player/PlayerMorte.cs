using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Player;

/// <summary>The body a character leaves where it died, wearing that character's skin.</summary>
public sealed class PlayerMorte : Component
{
    internal MeshRenderer? renderer;

    /// <summary>The other surfaces of the figure that wear the skin with the body (head, arms).</summary>
    internal List<MeshRenderer> skinParts = new();

    public Material? material;

    protected override void OnStart()
    {
        if (material is null || renderer is null)
        {
            return;
        }

        renderer.Material = material;
        foreach (var part in skinParts)
        {
            part.Material = material;
        }
    }
}

using System.Numerics;
using Game.Art;
using Game.Player;
using Platform.Graphics;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>The body left where a character died: the figure lying on its back, bare-headed, in the skin its
/// <see cref="PlayerMorte"/> is given before it starts.</summary>
public static class DeadBodyBuilder
{
    private static readonly Material Unset = new("dead_body", Palette.Skins[0]);

    /// <summary>What the match controller copies where a character died.</summary>
    public static Template Template() => new("PlayerMorto", root => Build(root));

    public static PlayerMorte Build(GameObject root)
    {
        var figure = root.CreateChild("Figure", new Vector3(0f, CharacterBuilder.BodyRadius, -0.9f));
        figure.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var parts = CharacterBuilder.BuildFigure(figure, Unset);
        var body = root.AddComponent<PlayerMorte>();
        body.renderer = parts.Body;
        body.skinParts = parts.SkinRenderers.Where(r => r != parts.Body).ToList();
        return body;
    }
}

/*
 * Assembles the player under one root object: CharacterBuilder makes the parts, then the movement
 * and player components are added and handed those parts. The two components refer to each other,
 * so both must exist before the wiring starts.
 */
using System.Numerics;
using Game.Match;
using Game.Player;
using Platform.Scenes;

namespace Game.Content;

/// <summary>The player's character: the character's parts with the player's components wired to them.</summary>
public static class PlayerBuilder
{
    /// <summary>Vertical spacing of carried modules, a little over a module's height.</summary>
    public const float StackSpacing = 0.5f;

    public static GameObject Build(Scene scene, Vector3 start)
    {
        var root = scene.CreateObject("Player");
        root.Tag = Tags.Jogador;
        root.Transform.Position = start;
        // The same copy goes to CharacterBuilder and to _materialSkin below, so the player
        // component holds the instance the character was built with, not the registry's entry.
        var skin = ContentRegistry.Materials["skin_001"].Copy("player_skin");
        var parts = CharacterBuilder.Build(root, skin);

        var move = root.AddComponent<AnimationAndMovementController>();
        var player = root.AddComponent<PlayerController>();
        move.playerController = player;
        player.animAndMoveController = move;
        player._playerMesh = parts.Figure;
        player._camouflageMesh = parts.Bush;
        player.playerModulesParent = parts.StackAnchor;
        player.camuflagemModulesParent = parts.BushStackAnchor;
        player.modulesParent = parts.Stack;
        player.yNewPos = StackSpacing;
        player._materialSkin = skin;
        player._chapeusObjetos = parts.Hats;
        return root;
    }
}

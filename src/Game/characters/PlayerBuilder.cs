using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Config;
using Game.Player;
using Platform.Audio;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>The player's character: the character's parts with the player's components wired to them.</summary>
public static class PlayerBuilder
{
    /// <summary>Vertical spacing of carried modules, a little over a module's height.</summary>
    public const float StackSpacing = 0.62f;

    /// <summary>How far the magnet reaches for free modules.</summary>
    public const float MagnetRadius = 6f;

    public static GameObject Build(Scene scene, Vector3 start)
    {
        var root = scene.CreateObject("Player");
        root.Tag = Tags.Jogador;
        root.Layer = Layers.Character;
        root.Transform.Position = start;

        // The player's own copy: wearing a skin must not repaint the teammates who share the catalogue's material.
        var skin = ContentRegistry.Materials["skin_001"].Copy("player_skin");
        var parts = CharacterBuilder.Build(root, skin, CharacterAnimators.Player);
        // The shop's preview camera draws this layer alone, so the figure's pieces carry it too.
        PutOnLayer(parts.Figure.Transform, Layers.Character);

        PlayerMarker.Add(root);

        var mover = root.AddComponent<CharacterMover>();
        mover.Radius = 0.38f;
        mover.Height = CharacterBuilder.Height;
        mover.Center = new Vector3(0f, CharacterBuilder.Height / 2f, 0f);
        mover.CollisionMask = Layers.WalkBlockers;

        var footsteps = root.AddComponent<AudioSource>();
        footsteps.Clip = SoundBank.Footsteps;
        footsteps.Loop = true;
        footsteps.PlayOnEnable = true;
        footsteps.Enabled = false;

        var magnet = root.CreateChild("Magnet", new Vector3(0f, 0.5f, 0f));
        magnet.Tag = Tags.Magnet;
        magnet.Layer = Layers.Trigger;
        var reach = magnet.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = MagnetRadius;
        magnet.SetActive(false);

        var move = root.AddComponent<AnimationAndMovementController>();
        var player = root.AddComponent<PlayerController>();
        root.AddComponent<PositionTrace>();
        move.playerController = player;
        move.characterController = mover;
        move.animator = parts.Animator;
        move.walkSource = footsteps;
        player.animAndMoveController = move;
        player._playerMesh = parts.Figure;
        player._camouflageMesh = parts.Bush;
        player._magnetObject = magnet;
        player.playerModulesParent = parts.StackAnchor;
        player.camuflagemModulesParent = parts.BushStackAnchor;
        player.modulesParent = parts.Stack;
        player.yNewPos = StackSpacing;
        player._materialSkin = skin;
        player._chapeusObjetos = parts.Hats;
        return root;
    }

    private static void PutOnLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++)
        {
            PutOnLayer(t.GetChild(i), layer);
        }
    }
}

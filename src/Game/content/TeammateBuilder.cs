using System.Numerics;
using Game.Ai;
using Game.Match;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Content;

/// <summary>The teammate template: a character in a neutral skin with its navigation agent, a body the start-spot
/// test can see, and wander points. The match controller dresses each copy.</summary>
public static class TeammateBuilder
{
    public const string Name = "Ajudante";

    public static Template Template(IReadOnlyList<Transform> wanderPoints) => new(Name, root => Build(root, wanderPoints));

    public static IAAjudantes Build(GameObject root, IReadOnlyList<Transform> wanderPoints)
    {
        root.Tag = Tags.Ajudante;
        root.Layer = Layers.Character;
        var parts = CharacterBuilder.Build(root, ContentRegistry.Materials["skin_none"], CharacterAnimators.Ai);
        AddBody(root);
        var agent = root.AddComponent<NavAgent>();
        agent.StoppingDistance = 0.6f;
        var ai = root.AddComponent<IAAjudantes>();
        ai.agente = agent;
        ai._rendererSkin = parts.SkinRenderers;
        ai._chapeusObjetos = parts.Hats;
        ai.posParaVagar = wanderPoints.ToList();
        return ai;
    }

    /// <summary>A trigger capsule on the character layer: queries find the character, walkers pass through it.</summary>
    internal static CapsuleCollider AddBody(GameObject root)
    {
        var body = root.AddComponent<CapsuleCollider>();
        body.IsTrigger = true;
        body.Radius = CharacterBuilder.BodyRadius + 0.04f;
        body.Height = CharacterBuilder.Height;
        body.Center = new Vector3(0f, CharacterBuilder.Height / 2f, 0f);
        return body;
    }
}

/*
 * Assembles an enemy in the given scene. Build scales a root object, has CharacterBuilder and
 * TeammateBuilder fill it in, then links a navigation agent and the wander points to the IAInimigo
 * component it returns. The object comes back switched off, so the caller must activate it.
 */
using System.Numerics;
using Game.Ai;
using Platform.Graphics;
using Platform.Navigation;
using Platform.Scenes;

namespace Game.Content;

/// <summary>The enemy: a bigger, dark figure with its navigation agent, inactive until the match wakes it.</summary>
public static class EnemyBuilder
{
    public const float Scale = 1.3f;

    /// <summary>
    /// Created on the first Build and shared by later enemies, so changing this material changes
    /// them all.
    /// </summary>
    private static readonly Lazy<Material> Skin = new(() =>
        new Material("enemy_skin", Color.White, ProceduralTextures.Stripes("enemy_skin", Color.FromBytes(70, 22, 30), Color.FromBytes(110, 34, 40))));

    public static IAInimigo Build(Scene scene, IReadOnlyList<Transform> wanderPoints)
    {
        var root = scene.CreateObject("Inimigo");
        root.Layer = Layers.Character;
        root.Transform.LocalScale = new Vector3(Scale);
        CharacterBuilder.Build(root, Skin.Value, CharacterAnimators.Ai);
        TeammateBuilder.AddBody(root);
        var agent = root.AddComponent<NavAgent>();
        agent.StoppingDistance = 1f;
        var enemy = root.AddComponent<IAInimigo>();
        enemy.agente = agent;
        // ToList copies the list, so points the caller adds later do not reach this enemy.
        enemy.posParaVagar = wanderPoints.ToList();
        root.SetActive(false);
        return enemy;
    }
}

using System.Numerics;
using Game.Ai;
using Game.Art;
using Game.Config;
using Platform.Graphics;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Characters;

/// <summary>The teammate template: the player's kind of character on the AI's animator, with a vision for modules,
/// the carried stack's anchors and its name floating over it. The match controller dresses each copy.</summary>
public static class TeammateBuilder
{
    public const string Name = "Ajudante";

    public const float StoppingDistance = 0.4f;
    public const float SightRadius = 15f;
    public const float SightAngle = 120f;

    private static readonly Material Unset = new("teammate_skin", Palette.Skins[0]);

    /// <summary>Without a delivery point a carrying teammate makes for the fifth wander point, beside the zone.</summary>
    public static Template Template(IReadOnlyList<Transform> wanderPoints, Transform? deliveryPoint = null, float sightRadius = SightRadius) =>
        new(Name, root => Build(root, wanderPoints, deliveryPoint ?? wanderPoints.ElementAtOrDefault(IAAjudantes.PontoDeEntrega), sightRadius));

    public static IAAjudantes Build(GameObject root, IReadOnlyList<Transform> wanderPoints, Transform? deliveryPoint, float sightRadius = SightRadius)
    {
        root.Tag = Tags.Ajudante;
        root.Layer = Layers.Character;
        var parts = CharacterBuilder.Build(root, Unset, CharacterAnimators.Ai);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        AddBody(root, CharacterBuilder.BodyRadius + 0.04f, CharacterBuilder.Height);

        var agent = root.AddComponent<NavAgent>();
        agent.StoppingDistance = StoppingDistance;
        agent.AngularSpeed = 720f;

        var ajudante = root.AddComponent<IAAjudantes>();
        AiCompanions.Wire(ajudante, root, agent, parts.Animator, sightRadius, SightAngle, Layers.TeammateVisionTargets, wanderPoints);
        ajudante.transformDeliverBox = deliveryPoint;
        ajudante._ajudanteMesh = parts.Figure;
        ajudante._camouflageMesh = parts.Bush;
        ajudante.ajudanteModulesParent = parts.StackAnchor.Transform;
        ajudante.camouflageModulesParent = parts.BushStackAnchor.Transform;
        ajudante.modulesParent = parts.Stack.Transform;
        ajudante.yNewPos = PlayerBuilder.StackSpacing;
        ajudante._chapeusObjetos = parts.Hats;
        ajudante._rendererSkin = parts.SkinRenderers;

        // Each name on a canvas of its own, made with the teammate, so the template needs nothing from the scene.
        var names = UiBuilder.Canvas(root.Scene, "Nome " + Name, sortOrder: -50).GameObject;
        var label = UiBuilder.Label(names, "Nome", "", 30, Color.White);
        label.Bold = true;
        label.RaycastTarget = false;
        label.Layout().At(Vector2.Zero, Vector2.Zero, new Vector2(320, 44), new Vector2(0.5f, 1f));
        var nome = label.GameObject.AddComponent<NomeFlutuante>();
        nome.alvo = ajudante;
        nome.label = label;
        nome.layout = label.Layout();
        return ajudante;
    }

    /// <summary>A trigger capsule on the character's layer: queries and triggers find the character, walkers pass
    /// through it.</summary>
    internal static CapsuleCollider AddBody(GameObject root, float radius, float height)
    {
        var body = root.AddComponent<CapsuleCollider>();
        body.IsTrigger = true;
        body.Radius = radius;
        body.Height = height;
        body.Center = new Vector3(0f, height / 2f, 0f);
        return body;
    }
}

using System.Numerics;

namespace Platform.Scenes;

/// <summary>
/// An object made by a builder. Copying it runs the builder again on a fresh object placed at a position and
/// rotation, so copies share nothing but the recipe.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> _build;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds a copy. The copy's creation callbacks run once the builder has finished.</summary>
    public GameObject Instantiate(Scene scene, Vector3 position, Quaternion rotation, Transform? parent = null, bool active = true)
    {
        var lifecycle = scene.Engine.Lifecycle;
        lifecycle.BeginBuild();
        try
        {
            var go = scene.CreateObject(Name);
            if (!active)
            {
                go.SetActive(false);
            }

            if (parent is not null)
            {
                go.Transform.SetParent(parent, keepWorld: false);
            }

            go.Transform.Position = position;
            go.Transform.Rotation = rotation;
            _build(go);
            return go;
        }
        finally
        {
            lifecycle.EndBuild();
        }
    }

    public GameObject Instantiate(Scene scene) => Instantiate(scene, Vector3.Zero, Quaternion.Identity);
}

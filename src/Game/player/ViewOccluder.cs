using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Player;

/// <summary>A prop tall enough to hide a character from the follow camera (a wall, a tree): the box it fills, in its
/// own space, and its surfaces, which the camera fades while the prop stands in the way.</summary>
public sealed class ViewOccluder : Component
{
    private readonly List<MeshRenderer> _renderers = new();
    private int _boundsVersion = -1;
    private Bounds _world;

    /// <summary>Centre of the box in the prop's space.</summary>
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Its surfaces, found when first asked for.</summary>
    public IReadOnlyList<MeshRenderer> Renderers
    {
        get
        {
            if (_renderers.Count == 0)
            {
                GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
            }

            return _renderers;
        }
    }

    /// <summary>The world box around the prop's box, kept until the prop moves.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var t = Transform;
            if (t.Version != _boundsVersion)
            {
                _boundsVersion = t.Version;
                _world = BoxAround(t, Center, Size);
            }

            return _world;
        }
    }

    private static Bounds BoxAround(Transform t, Vector3 centre, Vector3 size)
    {
        var half = size * 0.5f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = centre + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = t.TransformPoint(corner);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new Bounds(min, max);
    }
}

using System.Numerics;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Player;

/// <summary>
/// Keeps the player in sight: every wall or tree that stands between the camera and the player's body turns
/// see-through, and solid again once it is out of the way. Both changes are gradual, so nothing pops.
/// </summary>
public sealed class OccluderFade : Component
{
    /// <summary>How see-through a prop in the way becomes.</summary>
    public const float FadedOpacity = 0.25f;

    /// <summary>Opacity change per second.</summary>
    public const float FadeSpeed = 4f;

    /// <summary>The body counts as this wide, so a prop that only grazes it fades too.</summary>
    public const float BodyMargin = 0.3f;

    /// <summary>Heights above the feet that must stay in sight: legs, chest and head.</summary>
    private static readonly float[] SightHeights = [0.5f, 1.0f, 1.6f];

    private readonly List<ViewOccluder> _occluders = new();

    internal Transform? target;

    /// <summary>The props it fades, found in the scene when it starts.</summary>
    public IReadOnlyList<ViewOccluder> Occluders => _occluders;

    /// <summary>Whether <paramref name="occluder"/> stands between <paramref name="eye"/> and the body at <paramref name="feet"/>.</summary>
    public static bool Blocks(ViewOccluder occluder, Vector3 eye, Vector3 feet)
    {
        var box = occluder.WorldBounds;
        var grown = new Bounds(box.Min - new Vector3(BodyMargin), box.Max + new Vector3(BodyMargin));
        foreach (float h in SightHeights)
        {
            var point = feet + new Vector3(0f, h, 0f);
            // A prop the body stands inside of (a tree's crown over the player) does not hide it from above.
            if (!Contains(grown, point) && SegmentHits(grown, eye, point))
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnStart() => GameObject.Scene.FindComponents(_occluders, includeInactive: true);

    protected override void OnAfterFrame()
    {
        var eye = Transform.Position;
        bool watching = target is not null && target.GameObject.ActiveInHierarchy;
        var feet = target?.Position ?? Vector3.Zero;
        float step = FadeSpeed * Time.DeltaTime;
        foreach (var occluder in _occluders)
        {
            float goal = watching && Blocks(occluder, eye, feet) ? FadedOpacity : 1f;
            var renderers = occluder.Renderers;
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                float now = r.Opacity;
                if (now != goal)
                {
                    r.Opacity = now < goal ? MathF.Min(goal, now + step) : MathF.Max(goal, now - step);
                }
            }
        }
    }

    private static bool Contains(Bounds b, Vector3 p) =>
        p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y && p.Z >= b.Min.Z && p.Z <= b.Max.Z;

    /// <summary>Slab test of the segment from <paramref name="a"/> to <paramref name="b"/> against the box.</summary>
    private static bool SegmentHits(Bounds box, Vector3 a, Vector3 b)
    {
        var d = b - a;
        float t0 = 0f;
        float t1 = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = axis == 0 ? a.X : axis == 1 ? a.Y : a.Z;
            float dir = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float min = axis == 0 ? box.Min.X : axis == 1 ? box.Min.Y : box.Min.Z;
            float max = axis == 0 ? box.Max.X : axis == 1 ? box.Max.Y : box.Max.Z;
            if (MathF.Abs(dir) < 1e-8f)
            {
                if (origin < min || origin > max)
                {
                    return false;
                }

                continue;
            }

            float near = (min - origin) / dir;
            float far = (max - origin) / dir;
            if (near > far)
            {
                (near, far) = (far, near);
            }

            t0 = MathF.Max(t0, near);
            t1 = MathF.Min(t1, far);
            if (t0 > t1)
            {
                return false;
            }
        }

        return true;
    }
}

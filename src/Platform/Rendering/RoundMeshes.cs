using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Shapes made by turning a profile around the Y axis: sphere, capsule, cylinder, cone, torus. A profile is a list of
/// (radius, height, normal in the radius-height plane) points; where the normal jumps (the rim of a cap) the point
/// is listed twice with each normal, which keeps the edge sharp.
/// </summary>
public static class RoundMeshes
{
    public static Mesh Sphere(float radius, int segments = 24, int rings = 12)
    {
        var profile = new List<ProfilePoint>();
        AddArc(profile, radius, 0f, -MathF.PI / 2, MathF.PI / 2, rings);
        return Lathe("sphere", profile, segments);
    }

    /// <summary>A capsule standing on Y, <paramref name="height"/> from end to end (at least twice the radius).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24, int capRings = 6)
    {
        float half = MathF.Max(height / 2 - radius, 0f);
        var profile = new List<ProfilePoint>();
        AddArc(profile, radius, -half, -MathF.PI / 2, 0f, capRings);
        AddArc(profile, radius, half, 0f, MathF.PI / 2, capRings);
        return Lathe("capsule", profile, segments);
    }

    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        float h = height / 2;
        var profile = new List<ProfilePoint>
        {
            new(0, -h, 0, -1),
            new(radius, -h, 0, -1),
            new(radius, -h, 1, 0),
            new(radius, h, 1, 0),
            new(radius, h, 0, 1),
            new(0, h, 0, 1),
        };
        return Lathe("cylinder", profile, segments);
    }

    /// <summary>A cone on a flat base, its tip up.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24)
    {
        float h = height / 2;
        var side = Vector2.Normalize(new Vector2(height, radius));
        var profile = new List<ProfilePoint>
        {
            new(0, -h, 0, -1),
            new(radius, -h, 0, -1),
            new(radius, -h, side.X, side.Y),
            new(0, h, side.X, side.Y),
        };
        return Lathe("cone", profile, segments);
    }

    /// <summary>A ring lying flat: <paramref name="ringRadius"/> to the middle of the tube, tube radius <paramref name="tubeRadius"/>.</summary>
    public static Mesh Torus(float ringRadius, float tubeRadius, int segments = 24, int tubeSegments = 12)
    {
        var profile = new List<ProfilePoint>();
        for (int i = 0; i <= tubeSegments; i++)
        {
            float a = -MathF.PI + MathF.Tau * i / tubeSegments;
            profile.Add(new ProfilePoint(ringRadius + tubeRadius * MathF.Cos(a), tubeRadius * MathF.Sin(a), MathF.Cos(a), MathF.Sin(a)));
        }

        return Lathe("torus", profile, segments);
    }

    /// <summary>Turns a profile (listed from the bottom up on the outside) once around Y. Texture coordinates wrap
    /// around and along the profile, or, with <paramref name="planarUvScale"/> above 0, are the X and Z positions
    /// times it (for ground, so a texture tiles evenly).</summary>
    public static Mesh Lathe(string name, IReadOnlyList<ProfilePoint> profile, int segments, float planarUvScale = 0f)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        int ring = segments + 1;
        for (int k = 0; k < profile.Count; k++)
        {
            var p = profile[k];
            float v = 1f - (float)k / (profile.Count - 1);
            for (int j = 0; j <= segments; j++)
            {
                float angle = MathF.Tau * j / segments;
                float s = MathF.Sin(angle);
                float c = MathF.Cos(angle);
                var position = new Vector3(p.Radius * s, p.Height, p.Radius * c);
                var uv = planarUvScale > 0 ? new Vector2(position.X, -position.Z) * planarUvScale : new Vector2((float)j / segments, v);
                b.AddVertex(position, new Vector3(p.NormalRadial * s, p.NormalHeight, p.NormalRadial * c), uv);
            }
        }

        for (int k = 0; k + 1 < profile.Count; k++)
        {
            for (int j = 0; j < segments; j++)
            {
                int a = k * ring + j;
                b.AddQuad(a, a + 1, a + ring + 1, a + ring);
            }
        }

        return b.Build(name);
    }

    private static void AddArc(List<ProfilePoint> profile, float radius, float height, float from, float to, int steps)
    {
        for (int i = 0; i <= steps; i++)
        {
            float a = from + (to - from) * i / steps;
            profile.Add(new ProfilePoint(radius * MathF.Cos(a), height + radius * MathF.Sin(a), MathF.Cos(a), MathF.Sin(a)));
        }
    }
}

/// <summary>One point of a turned profile: distance from the axis, height, and the outward normal there.</summary>
public readonly record struct ProfilePoint(float Radius, float Height, float NormalRadial, float NormalHeight);

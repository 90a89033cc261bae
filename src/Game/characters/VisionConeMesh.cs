using System.Numerics;
using Game.Ai;
using Game.Art;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>
/// The enemy's sight drawn on the ground: a see-through red fan as wide and as long as its vision cone, bordered by
/// hazard dashes (red and pale yellow) along both sides and the far edge. The dashes differ in brightness as much as
/// in hue, so the border reads as a warning without colour vision too.
/// </summary>
public static class VisionConeMesh
{
    /// <summary>Just above the ground, so it does not flicker against it.</summary>
    public const float Height = 0.06f;

    /// <summary>Width of the dashed border, in world units.</summary>
    public const float BorderWidth = 0.32f;

    /// <summary>Length of one dash along the border.</summary>
    public const float DashLength = 0.7f;

    private const int Segments = 24;

    /// <summary>Every other slice of the fan, starting with the first (<paramref name="parity"/> 0) or the second (1):
    /// the two sets in two strengths draw rays out of the enemy, a pattern no patch of ground has.</summary>
    public static Mesh BuildFan(float radius, float angle, int parity)
    {
        var mesh = new MeshBuilder();
        float half = angle * 0.5f * MathF.PI / 180f;
        var centre = mesh.AddVertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0f));
        int previous = -1;
        for (int i = 0; i <= Segments; i++)
        {
            float a = -half + 2f * half * i / Segments;
            int index = mesh.AddVertex(Rim(a, radius), Vector3.UnitY, new Vector2((float)i / Segments, 1f));
            if (previous >= 0 && (i - 1) % 2 == parity)
            {
                mesh.AddTriangle(centre, previous, index);
            }

            previous = index;
        }

        return mesh.Build("vision_cone");
    }

    /// <summary>Every other dash of the border, starting with the first (<paramref name="parity"/> 0) or the second (1).</summary>
    public static Mesh BuildDashes(float radius, float angle, int parity)
    {
        var mesh = new MeshBuilder();
        float half = angle * 0.5f * MathF.PI / 180f;
        int dash = 0;

        // Down the left side, round the far edge, back up the right side: the dashes alternate all the way. The sides
        // start where their band clears the other side at the apex and stop where the far edge's band begins.
        float sideStart = BorderWidth / MathF.Tan(half);
        float sideLength = radius - BorderWidth - sideStart;
        int sideDashes = Math.Max(1, (int)MathF.Round(sideLength / DashLength));
        var left = Rim(-half, 1f);
        var leftInward = new Vector3(left.Z, 0f, -left.X);
        for (int i = 0; i < sideDashes; i++, dash++)
        {
            if (dash % 2 == parity)
            {
                AddStrip(mesh, left * (sideStart + sideLength * i / sideDashes), left * (sideStart + sideLength * (i + 1) / sideDashes), leftInward);
            }
        }

        int arcDashes = Math.Max(1, (int)MathF.Round(radius * 2f * half / DashLength));
        for (int i = 0; i < arcDashes; i++, dash++)
        {
            if (dash % 2 != parity)
            {
                continue;
            }

            float a0 = -half + 2f * half * i / arcDashes;
            float a1 = -half + 2f * half * (i + 1) / arcDashes;
            var outer0 = Rim(a0, radius);
            var outer1 = Rim(a1, radius);
            mesh.AddFlatQuad(Rim(a0, radius - BorderWidth), outer0, outer1, Rim(a1, radius - BorderWidth), Vector3.UnitY);
        }

        var right = Rim(half, 1f);
        var rightInward = new Vector3(-right.Z, 0f, right.X);
        for (int i = sideDashes; i > 0; i--, dash++)
        {
            if (dash % 2 == parity)
            {
                AddStrip(mesh, right * (sideStart + sideLength * i / sideDashes), right * (sideStart + sideLength * (i - 1) / sideDashes), rightInward);
            }
        }

        return mesh.Build("vision_cone_dashes");
    }

    /// <summary>A child of the character, turning with it: the fan and its two sets of dashes, each in a material of
    /// its own that <see cref="VisionConeLook"/> brightens while the enemy is on someone's trail.</summary>
    public static VisionConeLook Add(GameObject character, float radius, float angle)
    {
        var cone = character.CreateChild("VisionCone", new Vector3(0f, Height, 0f));
        var look = cone.AddComponent<VisionConeLook>();
        look.fill = Part(cone, "Fill", BuildFan(radius, angle, 0), SignalColours.Default.ConeCalmFill);
        look.faintFill = Part(cone, "FaintFill", BuildFan(radius, angle, 1), SignalColours.Default.ConeCalmFill.WithAlpha(SignalColours.Default.ConeCalmFill.A * VisionConeLook.Faint));
        // The dashes lie a hair above the fan so the two never fight over the same pixels.
        look.dashes = Part(cone, "Dashes", BuildDashes(radius, angle, 0), SignalColours.Default.ConeCalmDash, 0.005f);
        look.lightDashes = Part(cone, "LightDashes", BuildDashes(radius, angle, 1), SignalColours.Default.ConeLightDash, 0.005f);
        look.enemy = character.GetComponent<IAInimigo>();
        return look;
    }

    private static MeshRenderer Part(GameObject cone, string name, Mesh mesh, Color color, float lift = 0f)
    {
        var renderer = cone.CreateChild(name, new Vector3(0f, lift, 0f)).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material("vision_cone_" + name, color);
        renderer.Surface = SurfaceKind.Unlit;
        return renderer;
    }

    private static void AddStrip(MeshBuilder mesh, Vector3 from, Vector3 to, Vector3 inward)
    {
        var w = Vector3.Normalize(inward) * BorderWidth;
        mesh.AddFlatQuad(from, to, to + w, from + w, Vector3.UnitY);
    }

    private static Vector3 Rim(float a, float r) => new(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
}

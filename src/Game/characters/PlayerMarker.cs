using System.Numerics;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>The ring on the ground around the player's feet: teammates may wear the same skin, so this is what
/// tells the player which character is theirs, in the bush too.</summary>
public static class PlayerMarker
{
    public const float InnerRadius = 0.55f;
    public const float OuterRadius = 0.75f;

    /// <summary>Just above the ground and above the delivery pad, under the enemy's cone.</summary>
    public const float Height = 0.045f;

    private const int Segments = 40;

    private static readonly Material Look = new("player_ring", Color.FromBytes(255, 250, 205, 235));

    public static Mesh BuildRing(float inner, float outer)
    {
        var mesh = new MeshBuilder();
        for (int i = 0; i < Segments; i++)
        {
            float a0 = MathF.Tau * i / Segments;
            float a1 = MathF.Tau * (i + 1) / Segments;
            mesh.AddFlatQuad(At(a0, inner), At(a0, outer), At(a1, outer), At(a1, inner), Vector3.UnitY);
        }

        return mesh.Build("player_ring");
    }

    public static MeshRenderer Add(GameObject root)
    {
        var ring = root.CreateChild("PlayerRing", new Vector3(0f, Height, 0f));
        var renderer = ring.AddComponent<MeshRenderer>();
        renderer.Mesh = BuildRing(InnerRadius, OuterRadius);
        renderer.Material = Look;
        renderer.Surface = SurfaceKind.Unlit;
        return renderer;
    }

    private static Vector3 At(float a, float r) => new(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
}

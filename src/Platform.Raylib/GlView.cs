using System.Numerics;
using Platform.Rendering;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Puts GL's projection and model-view matrices where a camera wants them, and back. World space is left-handed
/// (+Z ahead) and GL's eye space right-handed (looking down −Z), so the model-view ends with a scale of −1 on Z:
/// that mirror makes the picture come out the right way round. A mirror also reverses the on-screen turn of every
/// triangle, so ours (fronts wound with cross(b − a, c − a) outwards) reach GL clockwise, and the 3D pass culls GL's
/// "front" (counter-clockwise) faces instead of its back faces.
/// </summary>
internal static unsafe class GlView
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    public static void Begin(Camera camera, float aspect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var projection = Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var view = camera.ViewMatrix * Matrix4x4.CreateScale(1f, 1f, -1f);
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    /// <summary>GL's perspective (depth to −1..1) for a right-handed eye space. System.Numerics matrices act on row
    /// vectors, so their memory is the column-major array GL reads.</summary>
    private static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(Math.Clamp(fovDegrees, 1f, 179f) * MathF.PI / 360f);
        near = MathF.Max(near, 0.001f);
        far = MathF.Max(far, near + 0.01f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }
}

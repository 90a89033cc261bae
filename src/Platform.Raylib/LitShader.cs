/*
 * Compiles the GLSL in LitShaderSource once, remembers where its uniforms live, and feeds them
 * values as a frame is drawn. SetFrame comes first with the light, fog, eye and time shared by the
 * whole frame; SetSurface and SetLook then run before each draw that needs a different surface
 * kind, colour or texture. All draws share one material, so a look lasts until the next SetLook.
 */
using System.Numerics;
using Platform.Logging;
using Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using PColor = Platform.Graphics.Color;

namespace Platform.Raylib;

/// <summary>The 3D shader and its uniforms: a sun, ambient light, fog, water waves; one material to draw with.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _surface;
    private readonly int _time;
    private readonly int _toSun;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _eye;
    /// <summary>
    /// The surface number last sent to the shader, or -1 when the next SetSurface must send it
    /// whatever it is.
    /// </summary>
    private int _currentSurface = -1;
    private Material _material;

    public LitShader()
    {
        var shader = LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // When compiling fails raylib hands back its default shader, so a matching id is the sign
        // of failure.
        if (shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error("the 3D shader did not compile; surfaces are drawn unlit");
        }

        _surface = GetShaderLocation(shader, "surface");
        _time = GetShaderLocation(shader, "time");
        _toSun = GetShaderLocation(shader, "toSun");
        _sunColor = GetShaderLocation(shader, "sunColor");
        _ambient = GetShaderLocation(shader, "ambientColor");
        _fogColor = GetShaderLocation(shader, "fogColor");
        _fogRange = GetShaderLocation(shader, "fogRange");
        _eye = GetShaderLocation(shader, "eye");
        _material = LoadMaterialDefault();
        _material.Shader = shader;
        Shader = shader;
    }

    public Shader Shader { get; }

    public ref Material Material => ref _material;

    public void SetFrame(in LightSetup light, Vector3 eye, float time)
    {
        // The shader wants the direction towards the sun: light falling along (0, -1, 0) becomes
        // (0, 1, 0), which lights upward normals fully.
        Set(_toSun, -light.SunDirection);
        Set(_sunColor, Rgb(light.SunColor));
        Set(_ambient, Rgb(light.Ambient));
        Set(_fogColor, Rgb(light.FogColor));
        // With fog from 20 to 100, a vertex 60 away is half fogged.
        SetShaderValue(Shader, _fogRange, new Vector2(light.FogStart, light.FogEnd), ShaderUniformDataType.Vec2);
        Set(_eye, eye);
        SetShaderValue(Shader, _time, time, ShaderUniformDataType.Float);
        _currentSurface = -1;
    }

    public void SetSurface(SurfaceKind surface)
    {
        // The number reaches GLSL unchanged, where 1 means water and 2 unlit, so SurfaceKind's
        // values must keep matching.
        int value = (int)surface;
        if (value != _currentSurface)
        {
            _currentSurface = value;
            SetShaderValue(Shader, _surface, value, ShaderUniformDataType.Int);
        }
    }

    /// <summary>Sets what the next draw uses from a game material: its colour and texture.</summary>
    public void SetLook(PColor color, Texture2D texture)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(color.RedByte, color.GreenByte, color.BlueByte, color.AlphaByte);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    public void Dispose()
    {
        // The material's texture belongs to the texture cache: hand back the default before unloading.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
        // This unloads the compiled shader too, so Shader is not unloaded separately.
        UnloadMaterial(_material);
    }

    private void Set(int location, Vector3 value) =>
        SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(PColor c) => new(c.R, c.G, c.B);
}

using System.Numerics;
using Platform.Logging;
using Platform.Rendering;
using Raylib_cs;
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
    private int _currentSurface = -1;
    private Material _material;

    public LitShader()
    {
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error("the 3D shader did not compile; surfaces are drawn unlit");
        }

        _surface = Raylib_cs.Raylib.GetShaderLocation(shader, "surface");
        _time = Raylib_cs.Raylib.GetShaderLocation(shader, "time");
        _toSun = Raylib_cs.Raylib.GetShaderLocation(shader, "toSun");
        _sunColor = Raylib_cs.Raylib.GetShaderLocation(shader, "sunColor");
        _ambient = Raylib_cs.Raylib.GetShaderLocation(shader, "ambientColor");
        _fogColor = Raylib_cs.Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib_cs.Raylib.GetShaderLocation(shader, "fogRange");
        _eye = Raylib_cs.Raylib.GetShaderLocation(shader, "eye");
        _material = Raylib_cs.Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        Shader = shader;
    }

    public Shader Shader { get; }

    public ref Material Material => ref _material;

    public void SetFrame(in LightSetup light, Vector3 eye, float time)
    {
        Set(_toSun, -light.SunDirection);
        Set(_sunColor, Rgb(light.SunColor));
        Set(_ambient, Rgb(light.Ambient));
        Set(_fogColor, Rgb(light.FogColor));
        Raylib_cs.Raylib.SetShaderValue(Shader, _fogRange, new Vector2(light.FogStart, light.FogEnd), ShaderUniformDataType.Vec2);
        Set(_eye, eye);
        Raylib_cs.Raylib.SetShaderValue(Shader, _time, time, ShaderUniformDataType.Float);
        _currentSurface = -1;
    }

    public void SetSurface(SurfaceKind surface)
    {
        int value = (int)surface;
        if (value != _currentSurface)
        {
            _currentSurface = value;
            Raylib_cs.Raylib.SetShaderValue(Shader, _surface, value, ShaderUniformDataType.Int);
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
        Raylib_cs.Raylib.UnloadMaterial(_material);
    }

    private void Set(int location, Vector3 value) =>
        Raylib_cs.Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(PColor c) => new(c.R, c.G, c.B);
}

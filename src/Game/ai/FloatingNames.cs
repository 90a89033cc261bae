using System.Numerics;
using Platform.Rendering;
using Platform.Runtime;
using Platform.Ui;

namespace Game.Ai;

/// <summary>
/// Keeps the teammates' floating names apart: after every name has found its place over its teammate, names that
/// would overlap are stacked upward, the one nearest the bottom of the screen (nearest the camera) keeping its place,
/// so two teammates side by side never run their names together into one word. Names off the screen, or pushed up
/// off it, take no part: nobody sees them, and a crowd's would cost far more than the ones on show.
/// </summary>
public sealed class FloatingNames : IEngineService
{
    private readonly List<NomeFlutuante> _names = new();
    private readonly List<NomeFlutuante> _shown = new();
    private readonly NameStack _stack = new();
    private float[] _key = new float[64];
    private int[] _order = new int[64];
    private Vector2[] _wanted = new Vector2[64];
    private Vector2[] _size = new Vector2[64];
    private Vector2[] _placed = new Vector2[64];

    internal void Add(NomeFlutuante name)
    {
        if (!_names.Contains(name))
        {
            _names.Add(name);
        }
    }

    internal void Remove(NomeFlutuante name) => _names.Remove(name);

    void IEngineService.AfterFrame(Engine engine)
    {
        _shown.Clear();
        foreach (var name in _names)
        {
            if (name.IsShown)
            {
                _shown.Add(name);
            }
        }

        int n = _shown.Count;
        Grow(ref _key, n);
        Grow(ref _order, n);
        Grow(ref _wanted, n);
        Grow(ref _size, n);
        Grow(ref _placed, n);

        // Nearest the bottom of the screen first: that one keeps its place.
        for (int i = 0; i < n; i++)
        {
            _key[i] = -_shown[i].Desired.Y;
            _order[i] = i;
        }

        Array.Sort(_key, _order, 0, n);
        for (int k = 0; k < n; k++)
        {
            var name = _shown[_order[k]];
            _wanted[k] = name.Desired;
            _size[k] = name.BoxSize;
        }

        var screen = RenderWorld.Of(engine).ScreenSize;
        float scale = UiCanvas.ScaleFor(screen.X, screen.Y, engine.Settings.InterfaceScale);
        _stack.Place(n, _wanted, _size, _placed, screen / scale);
        for (int k = 0; k < n; k++)
        {
            _shown[_order[k]].Place(_placed[k]);
        }
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            array = new T[Math.Max(length, array.Length * 2)];
        }
    }

    void IEngineService.SceneUnloaded(Platform.Scenes.Scene scene) => _names.RemoveAll(n => n.GameObject.Scene == scene);
}

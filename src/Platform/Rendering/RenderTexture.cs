namespace Platform.Rendering;

/// <summary>
/// A picture that a camera draws into instead of the window (<see cref="Camera.TargetTexture"/>), for the interface
/// to show (<see cref="Ui.UiImage.RenderTexture"/>). Holds no pixels here: the renderer keeps the GPU side, made on
/// first use and remade when the size changes. Until a camera has drawn into it, it shows as fully transparent.
/// </summary>
public sealed class RenderTexture
{
    private int _width;
    private int _height;

    public RenderTexture(string name, int width, int height)
    {
        Name = name;
        SetSize(width, height);
    }

    public string Name { get; }

    public int Width => _width;

    public int Height => _height;

    /// <summary>Width over height: what a camera drawing into it uses as its screen ratio.</summary>
    public float Aspect => _width / (float)_height;

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "a render texture needs a positive size");
        }

        _width = width;
        _height = height;
    }
}

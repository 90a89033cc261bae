using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Shop;

/// <summary>
/// The character beside the shop: a camera of its own frames the player's figure from the front into the image this
/// sits on, only while the image shows. Dragging the image turns the figure; hiding it turns the figure back.
/// </summary>
public sealed class ShopPreview : Component, IDragHandler
{
    /// <summary>Degrees the figure turns per interface unit dragged.</summary>
    public const float TurnPerUnit = 0.45f;

    internal Camera? camera;
    internal Transform? player;
    internal Transform? figure;

    /// <summary>Where the camera stands, in the player's frame (x right, y up, z ahead of the character).</summary>
    internal Vector3 cameraOffset = new(0f, 1.5f, 5.4f);

    /// <summary>The point it looks at, in the same frame.</summary>
    internal Vector3 lookAt = new(0f, 1.3f, 0f);

    /// <summary>How far the figure is turned from its rest, in degrees.</summary>
    public float Turn { get; private set; }

    void IDragHandler.OnDrag(PointerEventData eventData) => SetTurn(Turn - eventData.CanvasDelta.X * TurnPerUnit);

    protected override void OnEnabled()
    {
        if (camera is not null)
        {
            camera.Enabled = true;
        }

        Frame();
    }

    protected override void OnAfterFrame() => Frame();

    protected override void OnDisabled()
    {
        if (camera is not null)
        {
            camera.Enabled = false;
        }

        SetTurn(0f);
    }

    private void SetTurn(float degrees)
    {
        Turn = degrees % 360f;
        if (figure is not null)
        {
            figure.LocalRotation = Rotations.FromEuler(0f, Turn, 0f);
        }
    }

    private void Frame()
    {
        if (camera is null || player is null)
        {
            return;
        }

        var rotation = player.Rotation;
        var eye = player.Position + Vector3.Transform(cameraOffset, rotation);
        var target = player.Position + Vector3.Transform(lookAt, rotation);
        camera.Transform.Position = eye;
        camera.Transform.Rotation = Rotations.LookRotation(target - eye);
    }
}

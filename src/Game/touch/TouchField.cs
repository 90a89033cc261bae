using System.Numerics;
using Game.Config;
using Platform.Input;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Touch;

/// <summary>
/// The camera drag area: learns from pointer events that a finger is down and moving on the panel, and each frame
/// measures how far a moving touch over a "CameraControl" object travelled since the last measurement.
/// </summary>
public sealed class TouchField : Component, IPointerDownHandler, IPointerMoveHandler, IPointerUpHandler
{
    public Vector2 TouchDist;
    public bool Moved;
    public bool OneFingerTap;
    public float TimerOne;
    public float timerInterval = 0.1f;
    internal RectLayout? areaDeControleDaCamera;
    internal Vector2 PointerOld;
    internal bool Pressed;
    private readonly List<UiHit> _hits = new();
    private InputSystem? _input;
    private UiSystem? _ui;
    private int _fittedWidth = -1;

    internal int PointerId { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        Pressed = true;
        PointerId = eventData.PointerId;
        PointerOld = eventData.Position;
    }

    public void OnPointerMove(PointerEventData eventData)
    {
        if (Pressed)
        {
            Moved = true;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Pressed = false;
        Moved = false;
    }

    protected override void OnStart()
    {
        _input = Engine.Service<InputSystem>();
        _ui = Engine.Service<UiSystem>();
        SetPanelSize();
    }

    protected override void OnFrame()
    {
        // A desktop window can be resized at any time; fit the area again when it is.
        if (_input is not null && _input.ScreenWidth != _fittedWidth)
        {
            SetPanelSize();
        }

        TesteTouch();
    }

    /// <summary>Half the screen's width, in the canvas units the layout works in.</summary>
    private void SetPanelSize()
    {
        var input = _input;
        if (areaDeControleDaCamera is null || input is null)
        {
            return;
        }

        _fittedWidth = input.ScreenWidth;
        float halfPixels = input.ScreenWidth / 2;
        float scale = UiCanvas.ScaleFor(input.ScreenWidth, input.ScreenHeight, Engine.Settings.InterfaceScale);
        areaDeControleDaCamera.SizeDelta = new Vector2(halfPixels / scale, areaDeControleDaCamera.SizeDelta.Y);
    }

    private void TesteTouch()
    {
        if (!Pressed)
        {
            TouchDist = Vector2.Zero;
            return;
        }

        // A step counts only in the frame the finger moved: a finger at rest turns nothing.
        TouchDist = Vector2.Zero;
        var input = _input;
        var ui = _ui;
        if (input is null || ui is null || input.TouchCount == 0 || !Moved)
        {
            return;
        }

        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Moved)
            {
                continue;
            }

            _hits.Clear();
            ui.RaycastAll(touch.Position, _hits);
            foreach (var hit in _hits)
            {
                if (hit.GameObject.CompareTag(Tags.Camera))
                {
                    TouchDist = touch.Position - PointerOld;
                    PointerOld = touch.Position;
                    break;
                }
            }
        }
    }
}

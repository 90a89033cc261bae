/*
 * Build makes a canvas with a back panel and a fill inside it, and hands those parts to the
 * component it adds to the canvas. After each frame, OnAfterFrame reads the character's run state,
 * decides whether the bar shows, and then places, sizes and colours it. Only the back panel is
 * switched on and off, so the component on the canvas can bring it back.
 */
using System.Numerics;
using Game.Art;
using Game.Player;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>
/// The run's breath as a bar over the player's head: shown while running and while it fills again, gone once full;
/// amber while it lasts, red through the lock-out of an empty breath.
/// </summary>
public sealed class StaminaBar : Component
{
    /// <summary>Above the player's head, in world units from the feet.</summary>
    public const float Height = 2.45f;

    public static readonly Vector2 Size = new(190, 28);
    private const float Border = 5f;

    internal AnimationAndMovementController? movement;
    internal RectLayout? frame;
    internal RectLayout? fill;
    internal UiImage? fillImage;

    public static readonly Color Lasting = Palette.Accent;
    public static readonly Color Spent = Color.FromBytes(230, 60, 50);

    /// <summary>The bar on a canvas of its own, following <paramref name="movement"/>'s character.</summary>
    public static StaminaBar Build(Scene scene, AnimationAndMovementController movement)
    {
        var canvas = UiBuilder.Canvas(scene, "StaminaCanvas", sortOrder: -40);
        var back = UiBuilder.Panel(canvas.GameObject, "Stamina", Color.FromBytes(20, 22, 30, 200), roundness: 0.5f);
        back.RaycastTarget = false;
        var frame = back.Layout().At(Vector2.Zero, Vector2.Zero, Size, new Vector2(0.5f, 1f));
        var inner = UiBuilder.Panel(back.GameObject, "Fill", Lasting, roundness: 0.5f);
        inner.RaycastTarget = false;
        // Anchor and pivot are both at the left middle, so a change of width moves only the right
        // end.
        var fill = inner.Layout().At(new Vector2(0f, 0.5f), new Vector2(Border, 0f), Size - new Vector2(2 * Border), new Vector2(0f, 0.5f));
        var bar = canvas.GameObject.AddComponent<StaminaBar>();
        bar.movement = movement;
        bar.frame = frame;
        bar.fill = fill;
        bar.fillImage = inner;
        back.GameObject.SetActive(false);
        return bar;
    }

    protected override void OnAfterFrame()
    {
        if (frame is null || fill is null || fillImage is null)
        {
            return;
        }

        var camera = Camera.GetMain(Engine);
        var run = movement?.Run;
        // The camera and movement checks come first because the block below dereferences both; a
        // full breath still shows while running.
        bool show = run is { Effective: true } && movement!.GameObject.ActiveInHierarchy && movement.Enabled && camera is not null
            && (run.Running || run.Stamina.Level < 1f);
        Vector3 p = default;
        if (show)
        {
            var size = RenderWorld.Of(Engine).ScreenSize;
            p = camera!.WorldToScreenPoint(movement!.Transform.Position + new Vector3(0f, Height, 0f), size);
            // A point behind the camera has no usable screen position, so the bar hides.
            show = p.Z > 0f;
            float scale = UiCanvas.ScaleFor(size.X, size.Y, Engine.Settings.InterfaceScale);
            // Screen height minus p.Y turns the upward y into the canvas's downward one; dividing
            // by the scale converts pixels to canvas units.
            frame.AnchoredPosition = new Vector2(p.X, size.Y - p.Y) / scale;
            float inner = Size.X - 2 * Border;
            // The inner width is 190 - 2 * 5 = 180, so a level of 0.5 gives 90.
            fill.SizeDelta = new Vector2(MathF.Max(inner * run!.Stamina.Level, 0f), Size.Y - 2 * Border);
            fillImage.Color = run.Stamina.LockedOut ? Spent : Lasting;
        }

        if (frame.GameObject.ActiveSelf != show)
        {
            frame.GameObject.SetActive(show);
        }
    }
}

using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Ai;

/// <summary>A teammate's name on the interface, kept over its head wherever the camera looks; hidden while the
/// teammate is gone or behind the camera.</summary>
public sealed class NomeFlutuante : Component
{
    /// <summary>Above the hat, in world units from the feet.</summary>
    public const float Altura = 2.5f;

    internal IAAjudantes? alvo;
    internal UiLabel? label;
    internal RectLayout? layout;

    protected override void OnAfterFrame()
    {
        if (label is null || layout is null)
        {
            return;
        }

        var camera = Camera.GetMain(Engine);
        bool visible = alvo is not null && alvo.IsAlive && alvo.GameObject.ActiveInHierarchy && camera is not null;
        if (visible)
        {
            var size = RenderWorld.Of(Engine).ScreenSize;
            var p = camera!.WorldToScreenPoint(alvo!.Transform.Position + new Vector3(0f, Altura, 0f), size);
            visible = p.Z > 0f;
            float scale = UiCanvas.ScaleFor(size.X, size.Y, Engine.Settings.InterfaceScale);
            // Screen points count up from the bottom; the interface counts down from the top.
            layout.AnchoredPosition = new Vector2(p.X, size.Y - p.Y) / scale;
            if (!ReferenceEquals(label.Text, alvo._nome))
            {
                label.Text = alvo._nome;
            }
        }

        label.Enabled = visible;
    }
}

using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Ai;

/// <summary>A teammate's name on the interface, kept over its head wherever the camera looks; hidden while the
/// teammate is gone or behind the camera. <see cref="FloatingNames"/> moves it up when another name is in the way.</summary>
public sealed class NomeFlutuante : Component
{
    /// <summary>Above the hat, in world units from the feet.</summary>
    public const float Altura = 2.5f;

    internal IAAjudantes? alvo;
    internal UiLabel? label;
    internal RectLayout? layout;

    /// <summary>Where the name would sit, over its teammate, in interface units (the bottom centre of its box).</summary>
    public Vector2 Desired { get; private set; }

    /// <summary>Where it sits after the names were kept apart.</summary>
    public Vector2 Placed { get; private set; }

    public bool IsShown => label is { Enabled: true };

    /// <summary>The space the name's text takes, in interface units.</summary>
    public Vector2 BoxSize => label is null ? Vector2.Zero : new Vector2(0.6f * label.FontSize * label.Text.Length + 12f, label.FontSize * 1.2f);

    internal void Place(Vector2 at)
    {
        Placed = at;
        if (layout is not null)
        {
            layout.AnchoredPosition = at;
        }
    }

    protected override void OnEnabled() => Engine.Service<FloatingNames>().Add(this);

    protected override void OnDisabled() => Engine.Service<FloatingNames>().Remove(this);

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
            Desired = new Vector2(p.X, size.Y - p.Y) / scale;
            Place(Desired);
            if (!ReferenceEquals(label.Text, alvo._nome))
            {
                label.Text = alvo._nome;
            }
        }

        label.Enabled = visible;
    }
}

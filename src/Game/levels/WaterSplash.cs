using System.Numerics;
using Game.Modules;
using Game.Player;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Levels;

/// <summary>What falling in shows, beside the water's own reset: a splash on the surface where the character went in
/// and, for the player, a short watery fade over the screen with a word on what happened. It must hear the entry
/// before the reset moves the character, so it sits on the water ahead of <see cref="QuedaController"/>.</summary>
public sealed class WaterSplash : Component
{
    internal float surfaceHeight;
    internal readonly List<SplashEffect> splashes = new();
    /// <summary>What the screen shows when the player falls in (the HUD's fade and caption).</summary>
    internal Action? playerFell;
    private int _next;

    protected override void OnTriggerEntered(Collider other)
    {
        var carrier = other.GameObject.GetComponent<IModuleCarrier>();
        if (carrier is null)
        {
            return;
        }

        if (splashes.Count > 0)
        {
            var p = other.GameObject.Transform.Position;
            splashes[_next].Play(new Vector3(p.X, surfaceHeight, p.Z));
            _next = (_next + 1) % splashes.Count;
        }

        if (carrier is PlayerController)
        {
            playerFell?.Invoke();
        }
    }
}

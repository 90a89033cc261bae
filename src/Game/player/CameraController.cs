using System.Numerics;
using Platform.Scenes;

namespace Game.Player;

/// <summary>Follows an object at the offset it had at start-up, after everything else has moved; never turns.</summary>
public sealed class CameraController : Component
{
    internal GameObject? player;
    internal Vector3 dist;

    protected override void OnStart()
    {
        if (player is not null)
        {
            dist = Transform.Position - player.Transform.Position;
        }
    }

    protected override void OnAfterFrame()
    {
        if (player is not null)
        {
            Transform.Position = player.Transform.Position + dist;
        }
    }
}

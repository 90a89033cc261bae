using Game.Ai;
using Game.Config;
using Game.Match;
using Game.Player;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Modules;

/// <summary>The delivery zone: a character of the player's side that walks in carrying modules hands its whole stack
/// to the match controller. Only the entry counts; standing inside delivers nothing more.</summary>
public sealed class DeliveryController : Component
{
    private GameManager? _gameManager;
    private PlayerController? _playerController;

    protected override void OnStart()
    {
        _gameManager = GameManager.GetInstance();
        _playerController = PlayerController.GetInstance();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Jogador))
        {
            var player = _playerController ?? PlayerController.GetInstance();
            if (player is not null && player.CheckIfIsHoldingBox())
            {
                player.DeliverBox();
            }
        }
        else if (other.GameObject.CompareTag(Tags.Ajudante))
        {
            var ajudante = other.GameObject.GetComponent<IAAjudantes>();
            if (ajudante is not null && ajudante.CheckIfIsHoldingBox())
            {
                ajudante.DeliverBox();
            }
        }
    }
}

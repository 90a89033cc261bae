using Game.Config;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Match;

/// <summary>Rides on the bonus arrow with a 2D trigger: each "Bonus" trigger it meets pulses the zone under the arrow.</summary>
public sealed class BonusController : Component
{
    internal GameManager? _gameManager;

    protected override void OnStart() => _gameManager = GameManager.GetInstance();

    protected override void OnTriggerEntered2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Bonus))
        {
            _gameManager?.AnimarMultiplicadorBonus();
        }
    }
}

using Game.Frontend;
using Game.Match;
using Platform.Navigation;
using Platform.Scenes;

namespace Game.Ai;

/// <summary>
/// What the enemy and the teammates share: the navigation agent that walks them, the target they head for and their
/// wander points. Their own per-frame behaviour lives in the subclasses.
/// </summary>
public abstract class IAController : Component
{
    public GameManager? gameManager;
    public AudioController? audioController;
    internal NavAgent? agente;
    internal float velocidade;
    public Transform? currentTarget;
    public List<Transform> posParaVagar = new();
    public bool seguindoPlayer;
    public bool seguindoAjudante;
    public bool vagando;
    public bool procurandoModulo;
    public bool atacando;

    /// <summary>Halts (true) or releases (false) the character's walking; its vision and frame logic go on.</summary>
    public void PararNavMesh(bool parou)
    {
        if (agente is not null)
        {
            agente.IsStopped = parou;
        }
    }

    public void SetAgentSpeed(float vel)
    {
        if (agente is not null)
        {
            agente.Speed = vel;
        }
    }

    /// <summary>A wander point drawn uniformly from <see cref="posParaVagar"/>; the teammate has its own rule.</summary>
    public void SortearPosParaVagar()
    {
        if (posParaVagar.Count > 0)
        {
            currentTarget = posParaVagar[Random.Range(0, posParaVagar.Count)];
        }

        vagando = true;
    }
}

using System.Numerics;
using Game.Audio;
using Game.Config;
using Game.Match;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Ai;

/// <summary>
/// What the enemy and the teammates share: the navigation agent that walks them, the target they head for, their
/// wander points, the vision cone and the animation and turning adaptors. Their own per-frame behaviour lives in
/// the subclasses.
/// </summary>
public abstract class IAController : Component
{
    /// <summary>How far off the walkable cells a target may stand and still be reached: a cell and a body's width.</summary>
    public const float AlcanceForaDaMalha = 1f;

    public GameManager? gameManager;
    public AudioController? audioController;
    internal NavAgent? agente;
    internal FieldOfView? fieldOfView;
    internal IAAnimacao? animacao;
    internal IAMovimento? movimento;
    internal float velocidade;
    public Transform? currentTarget;
    public List<Transform> posParaVagar = new();
    public bool seguindoPlayer;
    public bool seguindoAjudante;
    public bool vagando;
    public bool procurandoModulo;
    public bool atacando;

    // What the agent's own walk left of the way to the target, before this frame's new destination.
    private Transform? _alvoMedido;
    private long _quadroMedido = -1;
    private float _restanteMedido;
    private bool _parcialMedido;

    /// <summary>Heads for the target's live position once the match clock runs.</summary>
    public void SeguirCurrentTarget()
    {
        if (currentTarget is null || !MatchRunning())
        {
            return;
        }

        ChecarTipoDeTargetSeguindo();
        if (agente is not null)
        {
            MedirAntesDeSeguir(agente);
            agente.SetDestination(currentTarget.Position);
        }
    }

    /// <summary>True once the agent stands within its stopping distance of the end of its path. A path cut short by
    /// water or walls ends at the nearest reachable point, which is no arrival unless the target stands right there
    /// (against a rock, say): the enemy must not reach a victim across the water.</summary>
    public bool ChegouNoTarget()
    {
        if (currentTarget is null || agente is null || !MatchRunning())
        {
            return false;
        }

        bool medido = _quadroMedido == Time.FrameCount;
        if ((medido ? _restanteMedido : agente.RemainingDistance) > agente.StoppingDistance)
        {
            return false;
        }

        if (!(medido ? _parcialMedido : agente.IsPathPartial))
        {
            return true;
        }

        var gap = currentTarget.Position - Transform.Position;
        float reach = agente.StoppingDistance + AlcanceForaDaMalha;
        return gap.X * gap.X + gap.Z * gap.Z <= reach * reach;
    }

    public void Atacar(bool atacou)
    {
        atacando = atacou;
        animacao?.Atacar(atacou);
    }

    public void AnimacaoAndar() => animacao?.Andar(agente is not null && agente.Velocity.Length() > 0f);

    public void SetAnimationLayerWeight(float value) => animacao?.SetHoldingBoxLayerValue(value);

    public void IniciarFieldOfView() => fieldOfView?.IniciarFOVRoutine();

    public Transform? GetFieldOfViewTarget() => fieldOfView?.target;

    public void LimparTargetFOV()
    {
        if (fieldOfView is not null)
        {
            fieldOfView.target = null;
            fieldOfView.canSeeTarget = false;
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

    public void SetAgentSpeed(float vel)
    {
        if (agente is not null)
        {
            agente.Speed = vel;
        }
    }

    public void Rotacionar(Vector3 direcao) => movimento?.Rotacionar(direcao);

    /// <summary>Halts (true) or releases (false) the character's walking; its vision and frame logic go on.</summary>
    public void PararNavMesh(bool parou)
    {
        if (agente is not null)
        {
            agente.IsStopped = parou;
        }
    }

    /// <summary>A victim that walks on has moved a little since the agent last stepped; measured after the new
    /// destination, a chaser that keeps up would read as never there. So arrival is judged on the way the agent's own
    /// step left, for the same target as the frame before.</summary>
    private void MedirAntesDeSeguir(NavAgent agent)
    {
        if (_alvoMedido == currentTarget)
        {
            _restanteMedido = agent.RemainingDistance;
            _parcialMedido = agent.IsPathPartial;
            _quadroMedido = Time.FrameCount;
        }

        _alvoMedido = currentTarget;
    }

    /// <summary>Whether the characters act this frame: the match clock runs and the game is not paused.</summary>
    protected bool MatchRunning()
    {
        var match = gameManager ?? GameManager.GetInstance();
        return match is not null && match.Iniciado() && !match.Pausado();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        // The base rule on purpose: a wander trigger reached with no target picks any point.
        if (other.CompareTag(Tags.Vagar) && currentTarget is null)
        {
            SortearPosParaVagar();
        }
    }

    private void ChecarTipoDeTargetSeguindo()
    {
        var go = currentTarget!.GameObject;
        seguindoPlayer = go.CompareTag(Tags.Jogador);
        seguindoAjudante = go.CompareTag(Tags.Ajudante);
        procurandoModulo = go.CompareTag(Tags.Modulo);
    }
}

using System.Numerics;
using Game.Audio;
using Game.Config;
using Game.Match;
using Platform.Logging;

namespace Game.Ai;

/// <summary>
/// The one enemy of a match: wanders, chases what its vision reports, and on reaching a character plays its attack,
/// whose clip events freeze the victim, kill it and send the enemy wandering again. It growls now and then.
/// </summary>
public sealed class IAInimigo : IAController
{
    internal IAAjudantes? ajudanteSeguido;
    public float maxTempoParaAudio;
    public float minTempoParaAudio;
    internal float tempoParaAudio;
    internal Vector3 direcao;

    // Set once this attack has frozen its victim. A frozen victim cannot get away, so the attack runs on to the kill
    // even when the victim stands a little past the stopping distance; restarting it would freeze the victim twice.
    private bool _vitimaParada;

    /// <summary>Clip event: the victim stops where it stands.</summary>
    public void PararPersonagem()
    {
        if (currentTarget is null)
        {
            return;
        }

        if (currentTarget.GameObject.CompareTag(Tags.Jogador))
        {
            Log.Debug("Parou Player");
            gameManager?.PararPlayer();
            _vitimaParada = true;
        }
        else if (currentTarget.GameObject.CompareTag(Tags.Ajudante))
        {
            Log.Debug("Parou Ajudante");
            gameManager?.PararAjudante(ajudanteSeguido);
            _vitimaParada = true;
        }
    }

    /// <summary>Clip event: the victim dies.</summary>
    public void AtacarPersonagem()
    {
        if (currentTarget is null)
        {
            return;
        }

        if (currentTarget.GameObject.CompareTag(Tags.Jogador))
        {
            Log.Debug("Matou Player!");
            gameManager?.MatarPlayer();
        }
        else if (currentTarget.GameObject.CompareTag(Tags.Ajudante))
        {
            Log.Debug("Matou ajudante!");
            gameManager?.MatarAjudante(ajudanteSeguido);
            currentTarget.GameObject.SetActive(false);
        }
    }

    /// <summary>The match ended: the attack stops where it is, so its clip fires no more events, and the chase
    /// ends.</summary>
    public void PararAtaque()
    {
        Atacar(false);
        ContinuarVagando();
    }

    /// <summary>Clip event, the last of every attack: back to wandering.</summary>
    public void ContinuarVagando()
    {
        LimparTargetFOV();
        _vitimaParada = false;
        seguindoPlayer = false;
        seguindoAjudante = false;
        currentTarget = null;
        ajudanteSeguido = null;
        SortearPosParaVagar();
    }

    protected override void OnStart()
    {
        tempoParaAudio = SortearTempoParaAudio();
        audioController = AudioController.GetInstance();
        gameManager = GameManager.GetInstance();
        SortearPosParaVagar();
        IniciarFieldOfView();
    }

    protected override void OnFrame()
    {
        if (!MatchRunning())
        {
            return;
        }

        var visto = GetFieldOfViewTarget();
        if (visto is not null && !atacando)
        {
            currentTarget = visto;
            ajudanteSeguido = visto.GameObject.GetComponent<IAAjudantes>();
            _vitimaParada = false;
        }

        SeguirCurrentTarget();
        if (!ChegouNoTarget() && !(atacando && _vitimaParada))
        {
            Atacar(false);
        }
        else if (seguindoPlayer || seguindoAjudante)
        {
            Atacar(true);
            direcao = currentTarget!.Position - Transform.Position;
            Rotacionar(direcao);
        }
        else if (vagando)
        {
            SortearPosParaVagar();
        }

        Rosnar();
    }

    private void Rosnar()
    {
        if (tempoParaAudio >= 0f)
        {
            tempoParaAudio -= Time.DeltaTime;
            return;
        }

        audioController?.PlayAudioClipAt(audioController._grunhidoFAC, Transform.Position);
        tempoParaAudio = SortearTempoParaAudio();
    }

    private float SortearTempoParaAudio() => Random.Range(minTempoParaAudio, maxTempoParaAudio);
}

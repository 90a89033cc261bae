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
        }
        else if (currentTarget.GameObject.CompareTag(Tags.Ajudante))
        {
            Log.Debug("Parou Ajudante");
            gameManager?.PararAjudante(ajudanteSeguido);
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
        }

        SeguirCurrentTarget();
        if (!ChegouNoTarget())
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

        audioController?.PlayAudioClip(audioController._grunhidoFAC);
        tempoParaAudio = SortearTempoParaAudio();
    }

    private float SortearTempoParaAudio() => Random.Range(minTempoParaAudio, maxTempoParaAudio);
}

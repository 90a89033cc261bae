using System.Collections;
using System.Numerics;
using Game.Config;
using Platform.Audio;
using Platform.Runtime;
using Platform.Scenes;
using Platform.Timing;

namespace Game.Audio;

/// <summary>
/// The game scene's one shared audio source and the game's named clips: music is the source's looping clip, every
/// effect a one-shot layered over it. Also beeps the pre-match countdown. Starts before the interface, which may
/// start the match (and so the countdown) in its own start-up.
/// </summary>
[RunOrder(-90)]
public sealed class AudioController : Component
{
    private static readonly InstanceSlot<AudioController> instance = new();

    private readonly WaitSeconds _umSegundo = new(1f);

    public bool pararContagem;
    public AudioSource? _audioSource;
    public AudioClip? _musicaMenuAC;
    public AudioClip? _somAmbienteAC;
    public AudioClip? _somAmbienteAleatorioAC;
    public AudioClip? _fanfarraVitoriaAC;
    public AudioClip? _fanfarraDerrotaAC;
    public AudioClip? _camuflagemAC;
    public AudioClip? _grunhidoFAC;
    public AudioClip? _ataqueFAC;
    public AudioClip? _mortePersonagemAC;
    public AudioClip? _clickAC;
    public AudioClip? _portaAbrindoAC;
    public AudioClip? _contagemRegressivaAC;
    public static AudioController? GetInstance() => instance.Value;

    /// <summary>A one-shot was played: the clip, and where in the world it comes from when it comes from somewhere.
    /// Captions listen to it.</summary>
    public event Action<AudioClip, Vector3?>? Played;

    public void PlayAudioClip(AudioClip? clip) => Play(clip, null);

    /// <summary>A one-shot that comes from <paramref name="source"/>, a point in the world.</summary>
    public void PlayAudioClipAt(AudioClip? clip, Vector3 source) => Play(clip, source);

    /// <summary>Replaces the music: the source's clip becomes <paramref name="clip"/>, played from its start.</summary>
    public void TrocarMusica(AudioClip? clip)
    {
        if (_audioSource is null)
        {
            return;
        }

        _audioSource.Clip = clip;
        _audioSource.Play();
    }

    public void PlayClick() => PlayAudioClip(_clickAC);

    public void PlayContagemInicial() => StartRoutine(ContagemInicial());

    public void StopContagemInicial() => pararContagem = true;

    /// <summary>One beep per whole second of the configured countdown, the first at once; waits count scaled time, so
    /// an open settings panel holds the beeps. Ends at the first check after <see cref="pararContagem"/> is set.</summary>
    public IEnumerator ContagemInicial()
    {
        float preparation = ConfiguracoesGeraisHelper.ObterConfigs()?.preparationTime ?? 0f;
        int n = (int)MathF.Truncate(preparation);
        while (n > 0 && !pararContagem)
        {
            PlayAudioClip(_contagemRegressivaAC);
            n--;
            yield return _umSegundo;
        }
    }

    protected override void OnCreate() => instance.Set(this);

    private void Play(AudioClip? clip, Vector3? source)
    {
        _audioSource?.PlayOneShot(clip);
        if (clip is not null)
        {
            Played?.Invoke(clip, source);
        }
    }
}

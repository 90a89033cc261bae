using System.Collections;
using Game.Config;
using Platform.Media;
using Platform.Scenes;

namespace Game.Interface;

/// <summary>
/// Plays the intro, loads the game scene in the background, fades to black once the intro passes 5 s and lets the
/// game scene take over once it passes 9 s, or at once when the player skips the intro.
/// </summary>
public sealed class SplashController : Component
{
    internal TransicaoController? _transicao;
    internal VideoPlayer? _videoVinheta;
    internal bool _carregouFade;
    internal bool _carregouCena;
    internal SceneLoadHandle? asyncLoad;

    public void AtivarTransicao() => _transicao?.Fade(true, 1f);

    /// <summary>Lets the game scene take over at once, without waiting for the intro or its fade.</summary>
    public void Pular()
    {
        _carregouFade = true;
        _carregouCena = true;
        if (asyncLoad is not null)
        {
            asyncLoad.AllowActivation = true;
        }
    }

    protected override void OnStart()
    {
        Engine.Settings.TargetFrameRate = 60;
        Engine.Settings.SleepTimeout = -1;
        StartRoutine(CarregarCena());
    }

    protected override void OnPhysicsStep()
    {
        if (_videoVinheta is null || !_videoVinheta.Enabled)
        {
            return;
        }

        double t = Math.Round(_videoVinheta.PlaybackTime * 100, MidpointRounding.ToEven) / 100;
        if (t > 5 && !_carregouFade)
        {
            _carregouFade = true;
            AtivarTransicao();
        }

        if (t > 9 && !_carregouCena)
        {
            _carregouCena = true;
            if (asyncLoad is not null)
            {
                asyncLoad.AllowActivation = true;
            }
        }
    }

    private IEnumerator CarregarCena()
    {
        asyncLoad = Engine.Scenes.LoadInBackground((int)Cenas.GAME);
        asyncLoad.AllowActivation = false;
        while (!asyncLoad.IsDone)
        {
            yield return null;
        }
    }
}

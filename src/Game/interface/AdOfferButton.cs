using Game.Config;
using Game.Rewards;
using Game.Texts;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>
/// Keeps a button that offers a rewarded ad honest: pressable only while its kind's ad is loaded, with a status line
/// saying why not otherwise (loading, none to show, an ad on screen, no ads in this run).
/// </summary>
public sealed class AdOfferButton : Component, ILocalisedCaptions
{
    internal TipoAnuncioReward kind;
    internal UiButton? button;
    internal UiLabel? status;

    private AdAvailability? _shown;

    /// <summary>What the button last showed.</summary>
    public AdAvailability Availability => _shown ?? AdAvailability.None;

    public static ChaveTextos? StatusKey(AdAvailability availability) => availability switch
    {
        AdAvailability.None => ChaveTextos.ADS_NONE,
        AdAvailability.Loading => ChaveTextos.ADS_LOADING,
        AdAvailability.Unavailable => ChaveTextos.ADS_UNAVAILABLE,
        AdAvailability.Watching => ChaveTextos.ADS_WATCHING,
        _ => null,
    };

    public void AtualizarTexto() => Refresh(force: true);

    /// <summary>Follows <paramref name="offered"/>'s availability; with none the button always presses and says nothing
    /// (one button that sells for coins as well as for an ad).</summary>
    public void Offer(TipoAnuncioReward? offered)
    {
        kind = offered ?? TipoAnuncioReward._indefinido;
        Enabled = offered is not null;
        if (offered is null)
        {
            if (button is not null)
            {
                button.Interactable = true;
            }

            if (status is not null)
            {
                status.Text = "";
            }
        }
    }

    protected override void OnEnabled() => Refresh(force: true);

    protected override void OnFrame() => Refresh(force: false);

    private void Refresh(bool force)
    {
        var now = AnunciosHelper.GetInstance()?.Disponibilidade(kind) ?? AdAvailability.None;
        if (!force && now == _shown)
        {
            return;
        }

        _shown = now;
        if (button is not null)
        {
            button.Interactable = now == AdAvailability.Ready;
        }

        if (status is not null)
        {
            status.Text = StatusKey(now) is { } key ? Textos.Texto(key) : "";
        }
    }
}

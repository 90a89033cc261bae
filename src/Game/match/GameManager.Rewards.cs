using Game.Config;

namespace Game.Match;

/// <summary>The match's side of rewarded ads: which reward the player asked for, and its analytics event.</summary>
public sealed partial class GameManager
{
    /// <summary>The reward of the ad being watched; <see cref="TipoAnuncioReward._indefinido"/> when none.</summary>
    internal TipoAnuncioReward tipoReward;

    /// <summary>The boost, revival and payout buttons ask for the ad of their reward kind here. The ad itself is shown
    /// by the rewarded-ad adaptor; without one nothing is shown and the match goes on.</summary>
    public void VerAdPorBonusInicial(int tipo) => tipoReward = (TipoAnuncioReward)tipo;

    /// <summary>Reports a watched reward, when analytics is present.</summary>
    public void SendFirebaseLogEvent(TipoAnuncioReward reward) =>
        _firebase?.LogFirebaseEvent(_firebase.eventoAssistiuReward, _firebase.SetParamAdReward(reward));
}

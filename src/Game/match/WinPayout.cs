using Game.Profile;
using Platform.Logging;

namespace Game.Match;

/// <summary>The payout that ends a won match: paid once per scene into the profile, whichever way it comes.</summary>
public sealed class WinPayout
{
    /// <summary>What was paid, once a payout was made.</summary>
    public readonly record struct Paid(int Moedas, int Diamantes);

    /// <summary>The payout made in this scene, or null; the scene reload that follows it ends the match.</summary>
    public Paid? Made { get; private set; }

    /// <summary>A payout went into the profile.</summary>
    public event Action<Paid>? Done;

    /// <summary>The win payout (one diamond more when multiplied), reported when it was the reward of an ad.</summary>
    internal bool PayWin(GameManager match)
    {
        var bonus = match.Bonus;
        if (Made is not null || match.player?.playerStatus is not { } profile)
        {
            return false;
        }

        if (bonus.pegouBonus)
        {
            match.SendFirebaseLogEvent(match.tipoReward);
            Log.Debug("Pegou bônus de vitória!");
        }

        var configs = match.GetConfigs();
        var (moedas, diamantes) = WinBonus.Pagamento(configs?.maxCoins ?? 0, configs?.maxDiamantes ?? 0, bonus.pegouBonus, bonus.multiplicadorBonusFinal);
        return Pay(profile, moedas, diamantes);
    }

    /// <summary>The diamond reward: diamonds only.</summary>
    internal bool PayDiamonds(GameManager match)
    {
        if (Made is not null || match.player?.playerStatus is not { } profile)
        {
            return false;
        }

        match.SendFirebaseLogEvent(match.tipoReward);
        Pay(profile, 0, match.GetConfigs()?.bonusDiamantes ?? 0);
        Log.Debug("Pegou bônus de Diamante!");
        return true;
    }

    /// <summary>A won match left without a payout (play again, the menu, the window closed) pays the plain one.</summary>
    internal bool PayOwed(GameManager match)
    {
        if (!match.Phase.FimDeJogo || !match.Phase.Vitoria || Made is not null)
        {
            return false;
        }

        match.Bonus.pegouBonus = false;
        return PayWin(match);
    }

    internal void PayOwedAndSave(GameManager match)
    {
        if (PayOwed(match))
        {
            SaveGameManager.Salvar(match.player?.playerStatus);
        }
    }

    /// <summary>Pays into <paramref name="profile"/>; false (and nothing paid) when a payout was made already or there is
    /// no profile.</summary>
    public bool Pay(PlayerStatus? profile, int moedas, int diamantes)
    {
        if (Made is not null || profile is null)
        {
            return false;
        }

        var paid = new Paid(moedas, diamantes);
        Made = paid;
        profile.AddMoedas(moedas);
        profile.AddDiamantes(diamantes);
        Done?.Invoke(paid);
        return true;
    }
}

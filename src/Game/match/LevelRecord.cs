using Game.Config;
using Game.Profile;
using Platform.Logging;

namespace Game.Match;

/// <summary>This match's copy of the level's win and loss counts: taken out of the profile at the start, counted at
/// the end and handed back (and saved) at once, so a window closed on the result panel keeps the count.</summary>
public sealed class LevelRecord
{
    // Whether the last end counted a loss, so that a revival takes back exactly that (a count at its limit counted none).
    private bool _derrotaContada;

    // A custom island's record lives apart from the profile's levels.
    private string? _island;
    private IslandRecords? _islands;

    /// <summary>This match's copy of the level's counts; the profile receives them when the match ends.</summary>
    public FaseInfoSave fase { get; private set; } = new();

    /// <summary>A fresh record of <paramref name="idFase"/> (zero counts) that takes the counts of its first entry.</summary>
    public void CopyFrom(PlayerStatus? profile, FasesId idFase)
    {
        _island = null;

        // The level's id from the start: a level not yet in the profile is appended under its own id, not under 0.
        fase = new FaseInfoSave { id = idFase };
        if (profile is null)
        {
            return;
        }

        foreach (var f in profile.GetFases())
        {
            if (f.id == idFase)
            {
                fase.id = f.id;
                fase.qtdVitorias = f.qtdVitorias;
                fase.qtdDerrotas = f.qtdDerrotas;
                break;
            }
        }
    }

    /// <summary>A fresh record that takes a custom island's counts; the end of the match hands them back there.</summary>
    public void CopyFromIsland(IslandRecords islands, string island)
    {
        _island = island;
        _islands = islands;
        var (wins, losses) = islands.Get(island);
        fase = new FaseInfoSave { qtdVitorias = wins, qtdDerrotas = losses };
    }

    /// <summary>Counts a win or a loss (saturating) into the profile and saves it.</summary>
    public void Count(bool vitoria, PlayerStatus? profile)
    {
        int derrotas = fase.qtdDerrotas;
        if (vitoria)
        {
            fase.qtdVitorias = Saturating.Add(fase.qtdVitorias, 1);
        }
        else
        {
            fase.qtdDerrotas = Saturating.Add(fase.qtdDerrotas, 1);
        }

        _derrotaContada = fase.qtdDerrotas != derrotas;
        Log.Debug($"Vitorias {fase.qtdVitorias} Derrotas {fase.qtdDerrotas}");
        HandBack(profile);
    }

    /// <summary>A revival takes back the loss its time-up counted, if it counted one, and saves.</summary>
    public void TakeBackLoss(PlayerStatus? profile)
    {
        if (!_derrotaContada)
        {
            return;
        }

        fase.qtdDerrotas -= 1;
        _derrotaContada = false;
        HandBack(profile);
    }

    private void HandBack(PlayerStatus? profile)
    {
        if (_island is not null)
        {
            _islands?.Set(_island, fase.qtdVitorias, fase.qtdDerrotas);
        }
        else
        {
            profile?.AtualizarFase(fase);
        }

        SaveGameManager.Salvar(profile);
    }
}

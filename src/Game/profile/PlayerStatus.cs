using System.Globalization;
using Game.Config;
using Platform.Storage;

namespace Game.Profile;

/// <summary>
/// The local player's profile: name, balances, owned and worn skins and hats, per-level results and the sound switch.
/// Read from the preference store once, at construction; nothing here saves (see <see cref="SaveGameManager.Salvar"/>).
/// </summary>
public sealed class PlayerStatus
{
    /// <summary>The longest name the name field may set; a stored name of any length is kept.</summary>
    public const int TamanhoMaximoNome = 20;

    private string name;
    private SkinsIds skinAtual;
    private ChapeusIds chapeuAtual;

    // Declared by the profile's shape; nothing reads it and it is not saved.
    public int lifePoints;

    private int moedas;
    private int diamantes;
    private List<SkinsIds> skins;
    private List<ChapeusIds> chapeus;
    private List<FaseInfoSave> fases;
    private int volume;

    /// <summary>Loads the stored profile, or builds the first-start one when there is none or it cannot be read
    /// (see <see cref="SaveGameManager.Carregar"/>). Stores nothing.</summary>
    public PlayerStatus(IPreferenceStore preferences)
    {
        Preferencias = preferences;
        var save = SaveGameManager.Carregar(preferences) ?? SaveGame.CriarPrimeiroInicio();
        name = save.nome!;
        skinAtual = save.skinAtual;
        chapeuAtual = save.chapeuAtual;
        moedas = save.moedas;
        diamantes = save.diamantes;
        skins = save.skins!;
        chapeus = save.chapeus!;
        fases = save.fasesCollection!.fases!;
        volume = save.volume;
    }

    /// <summary>The store the profile was read from and is saved to.</summary>
    internal IPreferenceStore Preferencias { get; }

    public string GetNome() => name;

    public void SetNome(string nome) => name = nome;

    /// <summary>The name as typed in the name field: cut to <see cref="TamanhoMaximoNome"/> characters as a reader
    /// counts them, so a cut never splits a letter from its accent or an emoji in half.</summary>
    public void SetNomeDigitado(string? nome)
    {
        nome ??= "";
        var letras = StringInfo.GetTextElementEnumerator(nome);
        int contadas = 0;
        while (letras.MoveNext())
        {
            if (++contadas > TamanhoMaximoNome)
            {
                nome = nome[..letras.ElementIndex];
                break;
            }
        }

        name = nome;
    }

    public SkinsIds GetSkin() => skinAtual;

    public void SetSkin(SkinsIds skin) => skinAtual = skin;

    public ChapeusIds GetChapeu() => chapeuAtual;

    public void SetChapeu(ChapeusIds chapeu) => chapeuAtual = chapeu;

    public int GetMoedas() => moedas;

    public void AddMoedas(int qtd) => moedas = Saturating.Add(moedas, qtd);

    public int GetDiamantes() => diamantes;

    public void AddDiamantes(int qtd) => diamantes = Saturating.Add(diamantes, qtd);

    public List<SkinsIds> GetSkinsObtidas() => skins;

    public void AddSkin(SkinsIds id)
    {
        if (!skins.Contains(id))
        {
            skins.Add(id);
        }
    }

    public bool TemSkin(SkinsIds id) => skins.Contains(id);

    public List<ChapeusIds> GetChapeusObtidos() => chapeus;

    public void AddChapeu(ChapeusIds id)
    {
        if (!chapeus.Contains(id))
        {
            chapeus.Add(id);
        }
    }

    public bool TemChapeu(ChapeusIds id) => chapeus.Contains(id);

    /// <summary>Whether the profile owns the skin or hat <paramref name="item"/>.</summary>
    public bool Tem(CatalogueItem item) => item switch
    {
        SkinsSettings skin => TemSkin(skin.id),
        ChapeusSettings hat => TemChapeu(hat.id),
        _ => false,
    };

    public List<FaseInfoSave> GetFases() => fases;

    /// <summary>Copies the counts of <paramref name="fase"/> into the first record of the same level, or appends
    /// <paramref name="fase"/> itself when the level has none yet.</summary>
    public void AtualizarFase(FaseInfoSave? fase)
    {
        if (fase is null)
        {
            return;
        }

        foreach (var f in fases)
        {
            if (f.id == fase.id)
            {
                f.qtdVitorias = fase.qtdVitorias;
                f.qtdDerrotas = fase.qtdDerrotas;
                return;
            }
        }

        fases.Add(fase);
    }

    public int GetVolume() => volume;

    public void SetVolume(int v) => volume = v;
}

using Platform.Graphics;

namespace Game.Config;

/// <summary>
/// The designer-authored configuration: every tunable number of a match and the catalogues. Loaded once per process;
/// <see cref="autoStart"/> is the only field written at run time.
/// </summary>
public sealed class ConfiguracoesGerais
{
    public bool autoStart;
    public bool sortearPosCaixas;
    public float gameTime;
    public float preparationTime;
    public int maxModules;
    public int maxCoins;
    public int maxDiamantes;
    public float speed;
    public float rotationSpeed;
    public float camouflageReduction;
    public float bonusSpeed;
    public float bonusTime;
    public float magnetSpeed;
    public int qtdAjudantes;
    public List<string> nomesAjudantes = new();
    public List<Material?> materiaisSkin = new();
    public int bonusDiamantes;
    public List<SkinsSettings> skins = new();
    public List<ChapeusSettings> chapeus = new();
    public List<ModuleSettings> modules = new();
    public List<Sprite?> iconesPersonagem = new();
}

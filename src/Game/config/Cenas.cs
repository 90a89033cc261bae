
namespace Game.Config;

/// <summary>Scenes by their index in the scene list.</summary>
public enum Cenas
{
    SPLASH = 0,
    GAME = 1,
    _ultimaChave = 2,
}

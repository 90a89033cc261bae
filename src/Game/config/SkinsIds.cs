
/*
 * Numbers the skins 1 to 10 for SkinsSettings.id, between the bounds 0 and 11.
 */
namespace Game.Config;

public enum SkinsIds
{
    _chaveInicial = 0,
    SKIN001 = 1,
    SKIN002 = 2,
    SKIN003 = 3,
    SKIN004 = 4,
    SKIN005 = 5,
    SKIN006 = 6,
    SKIN007 = 7,
    SKIN008 = 8,
    SKIN009 = 9,
    SKIN010 = 10,
    _ultimaChave = 11,
}

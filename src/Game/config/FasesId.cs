
/*
 * Numbers the levels 1 to 3, between two bounds, 0 and 4, that name no level.
 */
namespace Game.Config;

public enum FasesId
{
    _primeiraChave = 0,
    F001 = 1,
    F002 = 2,
    F003 = 3,
    _ultimaChave = 4,
}

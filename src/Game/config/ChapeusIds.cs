
/*
 * Numbers the hats from 1 to 15; CharacterBuilder.BuildFigure sizes its list by _ultimaChave,
 * giving slots 0 to 15 indexed by id.
 */
namespace Game.Config;

public enum ChapeusIds
{
    _chaveInicial = 0,
    HAT001 = 1,
    HAT002 = 2,
    HAT003 = 3,
    HAT004 = 4,
    HAT005 = 5,
    HAT006 = 6,
    HAT007 = 7,
    HAT008 = 8,
    HAT009 = 9,
    HAT010 = 10,
    HAT011 = 11,
    HAT012 = 12,
    HAT013 = 13,
    HAT014 = 14,
    HAT015 = 15,
    _ultimaChave = 16,
}

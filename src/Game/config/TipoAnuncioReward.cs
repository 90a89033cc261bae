
/*
 * Numbers the reward kinds: 1 to 9 key the dictionaries in AnunciosSettings, while 10 and 11 have
 * string fields of their own there.
 */
namespace Game.Config;

public enum TipoAnuncioReward
{
    _indefinido = 0,
    REWARD_AUMENTAR_VELOCIDADE = 1,
    REWARD_AUMENTAR_TEMPO_INICIAL = 2,
    REWARD_MAGNET = 3,
    REWARD_BONUS_VITORIA = 4,
    REWARD_DIAMANTE = 5,
    REWARD_REVIVER = 6,
    REWARD_CHAPEU_BANANA = 7,
    REWARD_CHAPEU_FLOR = 8,
    REWARD_CHAPEU_GORRO = 9,
    REWARD_BONUS = 10,
    REWARD_CHAPEU = 11,
    _ultimaChave = 12,
}

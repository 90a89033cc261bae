
namespace Game.Config;

/// <summary>How a catalogue item is obtained; the number also indexes the shop's currency icons.</summary>
public enum TipoMoeda
{
    _chaveInicial = 0,
    NENHUMA = 1,
    MOEDA = 2,
    DIAMANTE = 3,
    ANUNCIO = 4,
    _chaveFinal = 5,
}

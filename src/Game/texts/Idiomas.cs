namespace Game.Texts;

/// <summary>The interface languages; stored under "Idioma" as their value.</summary>
public enum Idiomas
{
    _chaveInicial = 0,
    INGLES = 1,
    PORTUGUES = 2,
    _chaveFinal = 3,
}

namespace Game.Texts;

/// <summary>A component that shows captions of the text table; it writes them again when the language changes.</summary>
public interface ILocalisedCaptions
{
    void AtualizarTexto();
}

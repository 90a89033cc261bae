/*
 * Keeps what the static members of Textos share between calls: TrocarIdioma sets the table and
 * language, Forget clears both but keeps the engine.
 */
using Platform.Runtime;

namespace Game.Texts;

/// <summary>One engine's text table and chosen language.</summary>
internal sealed class TextosState : IEngineService
{
    public Engine? Engine { get; private set; }

    public Textos? Table { get; set; }

    public Idiomas Selected { get; set; } = Idiomas._chaveInicial;

    public void Forget()
    {
        Table = null;
        Selected = Idiomas._chaveInicial;
    }

    void IEngineService.Attached(Engine engine) => Engine = engine;
}

using Platform.Runtime;

namespace Game.Texts;

/// <summary>
/// The interface texts of the current language, kept by the engine for the life of the run. The language comes from
/// the preference "Idioma" or, on first use, from the system language; switching it refreshes every visible caption.
/// The static members work on the current engine's table (<see cref="Engine.Current"/>).
/// </summary>
public class Textos
{
    public const string PreferenceKey = "Idioma";
    public const string Missing = "n/a";

    /// <summary>Texts by <see cref="ChaveTextos"/> value.</summary>
    protected string[] textos = [];

    protected Textos() => PreencherTextos();

    /// <summary>The countdown's lines in this table's language, by whole second; made as they are first shown.</summary>
    internal string?[] CountdownLines { get; } = new string?[60];

    /// <summary>Forgets <paramref name="engine"/>'s table, so the next use chooses the language again.</summary>
    public static void Attach(Engine engine) => engine.Service<TextosState>().Forget();

    /// <summary>The current table, made on first use from the stored language or else the system's. A stored value
    /// that names no language falls back to English.</summary>
    public static Textos GetInstance() => GetInstance(State());

    public static Idiomas GetIdiomaSelecionado()
    {
        var state = State();
        var store = state.Engine?.Preferences;
        if (store is not null && store.HasKey(PreferenceKey))
        {
            state.Selected = (Idiomas)store.GetInt(PreferenceKey);
            return state.Selected;
        }

        if (state.Table is not null)
        {
            return state.Selected;
        }

        state.Selected = SystemIdioma(state);
        return state.Selected;
    }

    /// <summary>Switches the language and stores it (written with the store's next save); any other value keeps the
    /// table. Either way every visible caption is refreshed.</summary>
    public static void TrocarIdioma(Idiomas idioma) => TrocarIdioma(State(), idioma);

    /// <summary>The current language's text for <paramref name="chave"/>.</summary>
    public static string Texto(ChaveTextos chave) => GetInstance().ObterTexto(chave);

    public string ObterTexto(ChaveTextos chave)
    {
        int i = (int)chave;
        if (i < 0 || i >= textos.Length)
        {
            return Missing;
        }

        return string.IsNullOrEmpty(textos[i]) ? Missing : textos[i];
    }

    /// <summary>Every active caption of the loaded scenes shows the current language again.</summary>
    internal static void AtualizarUITexts() => AtualizarUITexts(State().Engine);

    protected virtual void PreencherTextos() => textos = [Missing];

    private static Textos GetInstance(TextosState state)
    {
        if (state.Table is not null)
        {
            return state.Table;
        }

        var store = state.Engine?.Preferences;
        if (store is not null && store.HasKey(PreferenceKey))
        {
            TrocarIdioma(state, (Idiomas)store.GetInt(PreferenceKey));
        }
        else
        {
            TrocarIdioma(state, SystemIdioma(state));
        }

        if (state.Table is null)
        {
            TrocarIdioma(state, Idiomas.INGLES);
        }

        return state.Table!;
    }

    private static void TrocarIdioma(TextosState state, Idiomas idioma)
    {
        state.Selected = idioma;
        Textos? made = idioma switch
        {
            Idiomas.PORTUGUES => new TextosPortugues(),
            Idiomas.INGLES => new TextosIngles(),
            _ => null,
        };
        if (made is not null)
        {
            state.Table = made;
            state.Engine?.Preferences.SetInt(PreferenceKey, (int)idioma);
        }

        AtualizarUITexts(state.Engine);
    }

    private static void AtualizarUITexts(Engine? engine)
    {
        if (engine is null)
        {
            return;
        }

        var found = new List<ILocalisedCaptions>();
        engine.Scenes.Active?.FindComponents(found);
        engine.PersistentScene.FindComponents(found);
        foreach (var caption in found)
        {
            caption.AtualizarTexto();
        }
    }

    // Without an engine (a caption asked for outside any run) there is nothing to keep: a table of the system's
    // language is made for the one call.
    private static TextosState State() => Engine.Current?.Service<TextosState>() ?? new TextosState();

    private static Idiomas SystemIdioma(TextosState state)
    {
        var language = state.Engine?.Settings.SystemLanguage ?? SystemLanguageDetector.FromEnvironment();
        return language == SystemLanguage.Portuguese ? Idiomas.PORTUGUES : Idiomas.INGLES;
    }
}

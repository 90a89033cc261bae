using Platform.Runtime;
using Platform.Storage;

namespace Game.Texts;

/// <summary>
/// The interface texts of the current language, kept for the life of the process. The language comes from the
/// preference "Idioma" or, on first use, from the system language; switching it refreshes every visible caption.
/// </summary>
public class Textos
{
    public const string PreferenceKey = "Idioma";
    public const string Missing = "n/a";

    private static Textos? instance;
    private static Idiomas idiomaSelecionado;
    private static Engine? _engine;

    /// <summary>Texts by <see cref="ChaveTextos"/> value.</summary>
    protected string[] textos = [];

    protected Textos()
    {
        instance = this;
        PreencherTextos();
    }

    /// <summary>Points the texts at the engine whose preferences, system language and labels they use, and forgets
    /// the table, so the next use chooses the language again.</summary>
    public static void Attach(Engine engine)
    {
        _engine = engine;
        instance = null;
        idiomaSelecionado = Idiomas._chaveInicial;
    }

    /// <summary>The current table, made on first use from the stored language or else the system's. A stored value
    /// that names no language falls back to English.</summary>
    public static Textos GetInstance()
    {
        if (instance is not null)
        {
            return instance;
        }

        var store = Preferences;
        if (store is not null && store.HasKey(PreferenceKey))
        {
            TrocarIdioma((Idiomas)store.GetInt(PreferenceKey));
        }
        else
        {
            TrocarIdioma(SystemIdioma());
        }

        if (instance is null)
        {
            TrocarIdioma(Idiomas.INGLES);
        }

        return instance!;
    }

    public static Idiomas GetIdiomaSelecionado()
    {
        var store = Preferences;
        if (store is not null && store.HasKey(PreferenceKey))
        {
            idiomaSelecionado = (Idiomas)store.GetInt(PreferenceKey);
            return idiomaSelecionado;
        }

        if (instance is not null)
        {
            return idiomaSelecionado;
        }

        idiomaSelecionado = SystemIdioma();
        return idiomaSelecionado;
    }

    /// <summary>Switches the language and stores it (written with the store's next save); any other value keeps the
    /// table. Either way every visible caption is refreshed.</summary>
    public static void TrocarIdioma(Idiomas idioma)
    {
        idiomaSelecionado = idioma;
        Textos? made = idioma switch
        {
            Idiomas.PORTUGUES => new TextosPortugues(),
            Idiomas.INGLES => new TextosIngles(),
            _ => null,
        };
        if (made is not null)
        {
            Preferences?.SetInt(PreferenceKey, (int)idioma);
        }

        AtualizarUITexts();
    }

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
    internal static void AtualizarUITexts()
    {
        if (_engine is null)
        {
            return;
        }

        var found = new List<ILocalisedCaptions>();
        _engine.Scenes.Active?.FindComponents(found);
        _engine.PersistentScene.FindComponents(found);
        foreach (var caption in found)
        {
            caption.AtualizarTexto();
        }
    }

    protected virtual void PreencherTextos()
    {
        textos = [Missing];
        AtualizarUITexts();
    }

    private static IPreferenceStore? Preferences => _engine?.Preferences;

    private static Idiomas SystemIdioma()
    {
        var language = _engine?.Settings.SystemLanguage ?? SystemLanguageDetector.FromEnvironment();
        return language == SystemLanguage.Portuguese ? Idiomas.PORTUGUES : Idiomas.INGLES;
    }
}

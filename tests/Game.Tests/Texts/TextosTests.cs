/*
 * Checks how the game's texts choose, store and switch their language, and how bound captions
 * follow. Textos is static, so the constructor attaches it to a new engine with an empty in-memory
 * store and English as system language, and Dispose attaches it to another engine. Tests set the
 * store and system language first and only then ask Textos for a table, because that first request
 * makes the choice.
 */
using Game.Texts;
using Platform.Runtime;
using Platform.Scenes;
using Platform.Storage;
using Platform.Ui;

namespace Game.Tests.Texts;

public sealed class TextosTests : IDisposable
{
    private readonly Engine _engine = new(seed: 3);
    private readonly MemoryPreferenceStore _store = new();

    public TextosTests()
    {
        _engine.Preferences = _store;
        _engine.Settings.SystemLanguage = SystemLanguage.English;
        Textos.Attach(_engine);
    }

    /// <summary>
    /// A stored 1 or 2 wins over the system language. Other numbers give English even on a
    /// Portuguese system, as the row with 7 shows, and the stored value becomes 1.
    /// </summary>
    public static TheoryData<int?, SystemLanguage, Idiomas, int> Choices => new()
    {
        // stored "Idioma" (none: first start), system language → chosen language, value stored afterwards
        { null, SystemLanguage.Portuguese, Idiomas.PORTUGUES, 2 },
        { null, SystemLanguage.English, Idiomas.INGLES, 1 },
        { null, SystemLanguage.Other, Idiomas.INGLES, 1 },
        { null, SystemLanguage.Unknown, Idiomas.INGLES, 1 },
        { 2, SystemLanguage.English, Idiomas.PORTUGUES, 2 },
        { 1, SystemLanguage.Portuguese, Idiomas.INGLES, 1 },
        { 7, SystemLanguage.Portuguese, Idiomas.INGLES, 1 },
        { 0, SystemLanguage.English, Idiomas.INGLES, 1 },
        { -3, SystemLanguage.English, Idiomas.INGLES, 1 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void FirstUseChoosesTheStoredLanguageElseTheSystemsAndAnUnknownValueFallsBackToEnglish(int? stored, SystemLanguage system, Idiomas expected, int storedAfter)
    {
        // With null the key stays absent, which is what makes the case a first start.
        if (stored is int s)
        {
            _store.SetInt(Textos.PreferenceKey, s);
        }

        _engine.Settings.SystemLanguage = system;

        var table = Textos.GetInstance();

        Assert.IsType(expected == Idiomas.PORTUGUES ? typeof(TextosPortugues) : typeof(TextosIngles), table);
        Assert.Equal(expected, Textos.GetIdiomaSelecionado());
        Assert.Equal(storedAfter, _store.GetInt(Textos.PreferenceKey));
        // A second request must return the same table object, not build another.
        Assert.Same(table, Textos.GetInstance());
    }

    /// <summary>
    /// Asking only for the selected language reads the system setting but must not write the key;
    /// the choice is stored when a table is requested.
    /// </summary>
    [Fact]
    public void TheSelectedLanguageBeforeAnyTableFollowsTheSystemAndStoresNothing()
    {
        _engine.Settings.SystemLanguage = SystemLanguage.Portuguese;

        Assert.Equal(Idiomas.PORTUGUES, Textos.GetIdiomaSelecionado());
        Assert.False(_store.HasKey(Textos.PreferenceKey));
    }

    [Fact]
    public void TheSelectedLanguageIsTheStoredOneWhateverTheSystemSays()
    {
        _store.SetInt(Textos.PreferenceKey, 2);
        _engine.Settings.SystemLanguage = SystemLanguage.English;

        Assert.Equal(Idiomas.PORTUGUES, Textos.GetIdiomaSelecionado());
    }

    /// <summary>
    /// The end marker of the enum stands for no language here. Passing it must leave both the
    /// Portuguese table and the stored 2 as they were.
    /// </summary>
    [Fact]
    public void SwitchingToNoLanguageKeepsTheTableAndTheStoredValue()
    {
        Textos.TrocarIdioma(Idiomas.PORTUGUES);
        var table = Textos.GetInstance();

        Textos.TrocarIdioma(Idiomas._chaveFinal);

        Assert.Same(table, Textos.GetInstance());
        Assert.Equal(2, _store.GetInt(Textos.PreferenceKey));
    }

    [Theory]
    [InlineData(Idiomas.INGLES)]
    [InlineData(Idiomas.PORTUGUES)]
    public void EveryKeyHasATextInEveryLanguage(Idiomas idioma)
    {
        Textos.TrocarIdioma(idioma);
        var table = Textos.GetInstance();
        // Only keys strictly between the two markers need a text. Collecting the missing ones in a
        // list lets a failure show which keys they are.
        var missing = Enum.GetValues<ChaveTextos>()
            .Where(k => k > ChaveTextos._chaveInicial && k < ChaveTextos._chaveFinal && table.ObterTexto(k) == Textos.Missing)
            .ToList();

        Assert.Empty(missing);
    }

    /// <summary>
    /// The two marker keys and two numbers cast to the enum must give the Missing text instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(ChaveTextos._chaveInicial)]
    [InlineData(ChaveTextos._chaveFinal)]
    [InlineData((ChaveTextos)(-1))]
    [InlineData((ChaveTextos)999)]
    public void AKeyWithoutASlotReadsNotAvailable(ChaveTextos key) => Assert.Equal(Textos.Missing, Textos.Texto(key));

    /// <summary>
    /// Covers four captions: plain, upper-cased, hidden, and one in the persistent scene, outside
    /// the loaded one. No frame runs after the switch, so the new texts must be written within the
    /// call itself. The hidden caption keeps "Play" until SetActive(true), which must refresh it at
    /// once too.
    /// </summary>
    [Fact]
    public void SwitchingTheLanguageRewritesEveryActiveCaptionAtOnceAndAHiddenOneWhenShown()
    {
        _engine.Scenes.Register(0, "texts", _ => { });
        var scene = _engine.Scenes.LoadNow(0);
        var plain = Label(scene, "Plain", rich: false);
        var upper = Label(scene, "Upper", rich: true);
        var hidden = Label(scene, "Hidden", rich: false);
        UITextsHelper.Bind(plain, ChaveTextos.MENU_SETTINGS);
        UITextsHelper.Bind(upper, ChaveTextos.MENU_SETTINGS, upperCase: true);
        UITextsHelper.Bind(hidden, ChaveTextos.MENU_PLAY);
        hidden.GameObject.SetActive(false);
        var kept = _engine.PersistentScene.CreateObject("Kept").AddComponent<UiLabel>();
        UITextsHelper.Bind(kept, ChaveTextos.CLOSE);
        _engine.Frame(1 / 60f);
        Assert.Equal("Settings", plain.Text);

        Textos.TrocarIdioma(Idiomas.PORTUGUES);

        Assert.Equal("Configurações", plain.Text);
        Assert.Equal("CONFIGURAÇÕES", upper.Text);
        Assert.Equal("Fechar", kept.Text);
        Assert.Equal("Play", hidden.Text);
        hidden.GameObject.SetActive(true);
        Assert.Equal("Jogar", hidden.Text);
    }

    /// <summary>
    /// The helper sits on an object with no UiLabel. Reaching the last line shows that neither the
    /// frame nor the switch threw, and the object must still be in the scene.
    /// </summary>
    [Fact]
    public void AHelperWithoutALabelIsLeftAlone()
    {
        _engine.Scenes.Register(0, "texts", s => s.CreateObject("Bare").AddComponent<UITextsHelper>().chave = ChaveTextos.MENU_PLAY);
        _engine.Scenes.LoadNow(0);
        _engine.Frame(1 / 60f);

        Textos.TrocarIdioma(Idiomas.PORTUGUES);

        Assert.NotNull(_engine.ActiveScene.Find("Bare"));
    }

    /// <summary>
    /// Letters outside the angle brackets are raised, accented ones included, while the tags stay
    /// as written, since a changed tag name or colour could stop being read as markup.
    /// </summary>
    [Theory]
    [InlineData("Configurações", "CONFIGURAÇÕES")]
    [InlineData("Ímã à vista, ação!", "ÍMÃ À VISTA, AÇÃO!")]
    [InlineData("<color=orange>começa em </color>10", "<color=orange>COMEÇA EM </color>10")]
    [InlineData("pegue <color=yellow>10</color> caixas", "PEGUE <color=yellow>10</color> CAIXAS")]
    [InlineData("", "")]
    public void UpperCaseKeepsAccentsAndTags(string text, string expected) => Assert.Equal(expected, UpperCase.Of(text));

    /// <summary>
    /// Textos outlives the test, so it is pointed at a new engine and no longer holds this one's
    /// store and language.
    /// </summary>
    public void Dispose() => Textos.Attach(new Engine());

    private static UiLabel Label(Scene scene, string name, bool rich)
    {
        var label = scene.CreateObject(name).AddComponent<UiLabel>();
        label.RichText = rich;
        return label;
    }
}

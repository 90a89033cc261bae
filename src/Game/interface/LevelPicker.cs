using System.Globalization;
using Game.Audio;
using Game.Levels;
using Game.Profile;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>
/// The island picker behind the main menu's island button: a card for each level and each island of the player's
/// own, with its picture painted from the map as the picker opens, its record, and a lock or the fault that keeps it
/// from being played. Picking a playable card makes it the next match's level (remembered) and closes the picker.
/// More islands than a page holds are shown a page at a time; the picker opens on the chosen island's page.
/// </summary>
public sealed class LevelPicker : Component, ILocalisedCaptions
{
    internal GameObject? panel;
    internal GameObject? cards;
    internal UiLabel? menuCaption;
    internal GameObject? pager;
    internal UiLabel? pageLabel;
    internal InterfaceController? ui;
    internal AudioController? audio;

    private readonly Dictionary<string, Texture> _pictures = new(StringComparer.Ordinal);

    // Pictures painted since the picker opened: a page turn shows them again without painting.
    private readonly HashSet<string> _paintedSinceOpen = new(StringComparer.Ordinal);

    public bool IsOpen => panel is { ActiveSelf: true };

    /// <summary>The page shown, 0 first.</summary>
    public int Page { get; private set; }

    public int PageCount => Math.Max(1, (Engine.Service<LevelCatalog>().All.Count() + LevelPickerPanel.MaxCards - 1) / LevelPickerPanel.MaxCards);

    public void Open()
    {
        var catalog = Engine.Service<LevelCatalog>();
        catalog.ScanIslands(catalog.IslandsFolder);
        _paintedSinceOpen.Clear();
        int chosen = catalog.All.TakeWhile(e => e != catalog.Chosen).Count();
        Page = chosen / LevelPickerPanel.MaxCards % PageCount;
        panel?.SetActive(true);
        Rebuild();
    }

    /// <summary>Shows the page <paramref name="by"/> pages on, round from the last to the first. A focus shown on a card
    /// moves to the new page's first card; one on the page turner stays there.</summary>
    public void TurnPage(int by)
    {
        int pages = PageCount;
        if (!IsOpen || pages < 2)
        {
            return;
        }

        Page = ((Page + by) % pages + pages) % pages;
        var navigation = Engine.Service<UiNavigation>();
        bool onCard = navigation.Focused is Component { GameObject: var focused } && cards is not null && focused.Transform.Parent == cards.Transform;
        var first = Rebuild();
        if (onCard)
        {
            navigation.Focus(first);
        }
    }

    public void Close() => panel?.SetActive(false);

    /// <summary>Makes a playable level the next match's and closes; a locked or faulty one is left alone.</summary>
    public bool Pick(LevelEntry entry)
    {
        var catalog = Engine.Service<LevelCatalog>();
        if (entry.Map is null || entry.Fault is not null || !catalog.IsOpen(entry, Profile()))
        {
            return false;
        }

        catalog.Choose(entry);
        Engine.Preferences.Save();
        Close();
        RefreshCaption();
        ui?.UpdateLevelStatus();
        return true;
    }

    /// <summary>The name a level goes by: a packaged level's in the current language, an island's from its map.</summary>
    public static string NameOf(LevelEntry entry) => entry.Fase switch
    {
        Config.FasesId.F001 => Textos.Texto(ChaveTextos.LEVEL_F001),
        Config.FasesId.F002 => Textos.Texto(ChaveTextos.LEVEL_F002),
        Config.FasesId.F003 => Textos.Texto(ChaveTextos.LEVEL_F003),
        _ => entry.Name,
    };

    public void AtualizarTexto()
    {
        RefreshCaption();
        if (IsOpen)
        {
            Rebuild();
        }
    }

    /// <summary>The menu button names the chosen island.</summary>
    public void RefreshCaption()
    {
        if (menuCaption is not null)
        {
            menuCaption.Text = UpperCase.Of(string.Format(CultureInfo.InvariantCulture, Textos.Texto(ChaveTextos.MENU_ISLAND),
                NameOf(Engine.Service<LevelCatalog>().Chosen)));
        }
    }

    /// <summary>Lays out the shown page's cards; returns its first.</summary>
    private UiButton? Rebuild()
    {
        if (cards is null || audio is null)
        {
            return null;
        }

        for (int i = cards.Transform.ChildCount - 1; i >= 0; i--)
        {
            cards.Transform.GetChild(i).GameObject.Destroy();
        }

        var catalog = Engine.Service<LevelCatalog>();
        var profile = Profile();
        int index = 0;
        UiButton? chosen = null, first = null;
        foreach (var entry in catalog.All.Skip(Page * LevelPickerPanel.MaxCards).Take(LevelPickerPanel.MaxCards))
        {
            var card = LevelPickerPanel.BuildCard(cards, index++, this, entry, Picture(entry), audio);
            bool open = catalog.IsOpen(entry, profile);
            LevelPickerPanel.Describe(card, entry, open, catalog.RecordOf(entry, profile ?? new PlayerStatus(Engine.Preferences)),
                open ? null : NameOf(catalog.Packaged[(int)entry.Fase!.Value - 2]), entry == catalog.Chosen);
            first ??= card;
            if (entry == catalog.Chosen)
            {
                chosen = card;
            }
        }

        (chosen ?? first)?.GameObject.AddComponent<UiFirstFocus>();
        int pages = PageCount;
        pager?.SetActive(pages > 1);
        if (pageLabel is not null)
        {
            pageLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", Page + 1, pages);
        }

        return first;
    }

    /// <summary>The entry's picture, painted afresh from its map into the same texture once each time the picker opens.</summary>
    private Texture? Picture(LevelEntry entry)
    {
        if (entry.Map is not { } map)
        {
            return null;
        }

        if (_paintedSinceOpen.Contains(entry.Id) && _pictures.TryGetValue(entry.Id, out var shown))
        {
            return shown;
        }

        _paintedSinceOpen.Add(entry.Id);
        var look = Art.IslandLooks.Named(map.Setting("look"));
        var painted = MapPicture.Paint(map, look, "picture " + entry.Id);
        if (_pictures.TryGetValue(entry.Id, out var kept) && kept.Width == painted.Width && kept.Height == painted.Height)
        {
            painted.Pixels.CopyTo(kept.Pixels, 0);
            kept.Apply();
            return kept;
        }

        _pictures[entry.Id] = painted;
        return painted;
    }

    private PlayerStatus? Profile() => ui?._playerController?.playerStatus;
}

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
/// </summary>
public sealed class LevelPicker : Component, ILocalisedCaptions
{
    internal GameObject? panel;
    internal GameObject? cards;
    internal UiLabel? menuCaption;
    internal InterfaceController? ui;
    internal AudioController? audio;

    private readonly Dictionary<string, Texture> _pictures = new(StringComparer.Ordinal);

    public bool IsOpen => panel is { ActiveSelf: true };

    public void Open()
    {
        var catalog = Engine.Service<LevelCatalog>();
        catalog.ScanIslands(catalog.IslandsFolder);
        panel?.SetActive(true);
        Rebuild();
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

    private void Rebuild()
    {
        if (cards is null || audio is null)
        {
            return;
        }

        for (int i = cards.Transform.ChildCount - 1; i >= 0; i--)
        {
            cards.Transform.GetChild(i).GameObject.Destroy();
        }

        var catalog = Engine.Service<LevelCatalog>();
        var profile = Profile();
        int index = 0;
        UiButton? chosen = null;
        foreach (var entry in catalog.All.Take(LevelPickerPanel.MaxCards))
        {
            var card = LevelPickerPanel.BuildCard(cards, index++, this, entry, Picture(entry), audio);
            bool open = catalog.IsOpen(entry, profile);
            LevelPickerPanel.Describe(card, entry, open, catalog.RecordOf(entry, profile ?? new PlayerStatus(Engine.Preferences)),
                open ? null : NameOf(catalog.Packaged[(int)entry.Fase!.Value - 2]), entry == catalog.Chosen);
            if (entry == catalog.Chosen)
            {
                chosen = card;
            }
        }

        if (chosen is not null)
        {
            chosen.GameObject.AddComponent<UiFirstFocus>();
        }
    }

    /// <summary>The entry's picture, painted afresh from its map into the same texture each time.</summary>
    private Texture? Picture(LevelEntry entry)
    {
        if (entry.Map is not { } map)
        {
            return null;
        }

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

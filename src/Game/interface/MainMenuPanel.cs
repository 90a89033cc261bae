using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The main menu over the island: title, play, shop and settings, the name with its rename button, the
/// balances, the level record and the version.</summary>
internal static class MainMenuPanel
{
    public const string PlayButton = "Play";
    public const string QuitButton = "Quit";

    /// <summary>How far left of the middle the buttons' column stands.</summary>
    public const float ButtonsX = 520f;

    /// <summary>Builds the menu into <paramref name="ui"/>'s fields; returns its balance labels.</summary>
    public static (UiLabel Coins, UiLabel Diamonds) Build(GameObject canvas, InterfaceController ui, AudioController audio)
    {
        var panel = Screen(canvas, "PanelMenuPrincipal", active: true);
        var shade = UiBuilder.Panel(panel, "Shade", Color.Black.WithAlpha(0.18f));
        shade.RaycastTarget = false;
        shade.Layout().Fill();

        var shadow = Text(panel, "TitleShadow", GameTitle.Text, 132, Palette.Ink.WithAlpha(0.45f), Centre, new Vector2(6, -244), new Vector2(1400, 160));
        shadow.Bold = true;
        var title = Text(panel, "Title", GameTitle.Text, 132, Color.White, Centre, new Vector2(0, -250), new Vector2(1400, 160));
        title.Bold = true;
        shadow.GameObject.AddComponent<UiNarrowPlacement>().At(Centre, new Vector2(6, -244), new Vector2(1100, 160));
        title.GameObject.AddComponent<UiNarrowPlacement>().At(Centre, new Vector2(0, -250), new Vector2(1100, 160));

        // The buttons stand left of the middle, where the player's character waits; a tall window stacks them under it.
        var play = Button(panel, PlayButton, ChaveTextos.MENU_PLAY, Go, Centre, new Vector2(-ButtonsX, -20), new Vector2(520, 150), audio, ui.StartGame, 76);
        play.GameObject.AddComponent<UiFirstFocus>();
        var shop = Button(panel, "Shop", ChaveTextos.MENU_SHOP, Calm, Centre, new Vector2(-ButtonsX - 132, 150), new Vector2(250, 104), audio, () => ui.TogglePanelSkins(true));
        var settings = Button(panel, "Settings", ChaveTextos.MENU_SETTINGS, Quiet, Centre, new Vector2(-ButtonsX + 132, 150), new Vector2(250, 104), audio,
            () => ui.TogglePanelSettings(true), 40);
        var quit = Button(panel, QuitButton, ChaveTextos.MENU_QUIT, Warn, Centre, new Vector2(-ButtonsX, 280), new Vector2(320, 96), audio, ui.Sair, 44);
        // Over PLAY, between it and the title: the bottom left corner is the record's.
        var difficulty = DifficultyPicker.Build(panel, audio, Centre, new Vector2(-ButtonsX, -132), new Vector2(520, 62));
        play.GameObject.AddComponent<UiNarrowPlacement>().At(Centre, new Vector2(0, 330), new Vector2(520, 150));
        shop.GameObject.AddComponent<UiNarrowPlacement>().At(Centre, new Vector2(-170, 490), new Vector2(320, 104));
        settings.GameObject.AddComponent<UiNarrowPlacement>().At(Centre, new Vector2(170, 490), new Vector2(320, 104));
        quit.GameObject.AddComponent<UiNarrowPlacement>().At(Centre, new Vector2(0, 610), new Vector2(320, 96));
        difficulty.GameObject.AddComponent<UiNarrowPlacement>().At(Centre, new Vector2(0, 730), new Vector2(660, 84));

        var field = UiBuilder.InputField(panel, "NameField", "", 44, CardColor, Palette.Ink);
        UITextsHelper.Bind(field.Placeholder!, ChaveTextos.NAME_PLACEHOLDER);
        field.Layout().At(TopLeft, new Vector2(40, 40), new Vector2(520, 88));
        field.CharacterLimit = Profile.PlayerStatus.TamanhoMaximoNome;
        field.Interactable = false;
        field.GameObject.AddComponent<NameFieldEditing>().ui = ui;
        // The controller writes this caption: it says rename or save by the field's state, in the current language.
        var rename = Button(panel, "Rename", "", Palette.Accent, TopLeft, new Vector2(580, 40), new Vector2(230, 88), audio, ui.ChangeName, 40);
        ui._nameField = field;
        ui._changeNameBtTmp = Caption(rename);

        var coins = Balance(panel, "Coins", Icons.Coin, TopRight, new Vector2(-310, 42));
        var diamonds = Balance(panel, "Diamonds", Icons.Diamond, TopRight, new Vector2(-40, 42));

        // In a tall window the balances go under the name instead of beside it.
        coins.Transform.Parent!.GameObject.AddComponent<UiNarrowPlacement>().At(TopLeft, new Vector2(40, 150), new Vector2(250, 84));
        diamonds.Transform.Parent!.GameObject.AddComponent<UiNarrowPlacement>().At(TopLeft, new Vector2(310, 150), new Vector2(250, 84));

        var record = UiBuilder.Panel(panel, "Record", PillColor, 0.3f);
        record.RaycastTarget = false;
        record.Layout().At(BottomLeft, new Vector2(40, -40), new Vector2(300, 150));
        ui._tmpVitorias = Text(record.GameObject, "Wins", "", 46, Color.FromBytes(150, 230, 140), new Vector2(0.5f, 0.28f), Vector2.Zero, new Vector2(260, 60));
        ui._tmpDerrotas = Text(record.GameObject, "Losses", "", 46, Color.FromBytes(255, 150, 140), new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(260, 60));

        ui._tmpVersao = Text(panel, "Version", "v", 34, Color.White.WithAlpha(0.8f), BottomRight, new Vector2(-36, -30), new Vector2(300, 50), TextAlign.Right);
        ui._panelMenuPrincipal = panel;
        return (coins, diamonds);
    }
}

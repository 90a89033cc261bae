/*
 * Builds the island picker in two stages. Build runs first and makes the fixed parts: the hidden
 * panel, its title, pager and close button, and the menu button, all wired into a LevelPicker.
 * Each time that picker rebuilds a page it calls BuildCard and then Describe for every entry
 * shown. The two methods share no fields for this; Describe finds the parts by the child names
 * BuildCard gave them, so those names must change together.
 */
using System.Globalization;
using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Levels;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The island picker's panel: a card with the title, a close button, a page of up to eight island cards in
/// two rows with the page turner beside the title when there are more; and the look of one island card.</summary>
internal static class LevelPickerPanel
{
    public const string OpenButton = "Island";
    /// <summary>
    /// Two rows of PerRow. LevelPicker also divides by this to count pages, so 9 entries make 2
    /// pages. A third row would start at 140 + 2 * 400 = 940, the panel's full height, and fall
    /// outside it.
    /// </summary>
    public const int MaxCards = 8;
    private const int PerRow = 4;
    /// <summary>
    /// The pager spans 700 to 1160, clear of the close button, which starts at 1600 - 50 - 260 =
    /// 1290.
    /// </summary>
    private const float PagerLeft = 700f;
    private const float PagerWidth = 460f;

    private static readonly Vector2 PanelSize = new(1600, 940);
    private static readonly Vector2 CardSize = new(350, 370);
    /// <summary>
    /// The picture ends at 16 + 270 = 286, and the name and state lines below are placed from this
    /// side. The state line ends at 368 of the card's 370, so a larger picture needs a taller card.
    /// </summary>
    private const float PictureSide = 270f;
    private static readonly Color CardBack = Color.FromBytes(232, 224, 204);
    private static readonly Color ChosenBack = Color.FromBytes(255, 208, 120);
    private static readonly Color Locked = Color.FromBytes(200, 120, 40);
    private static readonly Color Fault = Color.FromBytes(200, 50, 40);

    /// <summary>The picker's panel (hidden) and the main menu's button that opens it.</summary>
    public static LevelPicker Build(GameObject canvas, GameObject menu, InterfaceController ui, AudioController audio)
    {
        var panel = Screen(canvas, "PanelLevels", active: false);
        Dim(panel);
        var card = Card(panel, "Card", PanelSize, Centre, Vector2.Zero);
        var title = Text(card, "Title", ChaveTextos.PICKER_TITLE, 72, Palette.Ink, TopLeft, new Vector2(50, 30), new Vector2(1000, 96), TextAlign.Left);
        title.Bold = true;
        // The island cards get a parent of their own because a rebuild destroys all its children;
        // title, pager and close button must stay outside it. It covers the whole panel, so card
        // positions count from the panel's top left corner.
        var cards = UiBuilder.Element(card, "Cards").At(TopLeft, new Vector2(0, 0), PanelSize);

        var picker = panel.AddComponent<LevelPicker>();
        panel.AddComponent<LevelPickerPaging>().picker = picker;
        picker.panel = panel;
        picker.cards = cards.GameObject;
        picker.ui = ui;
        picker.audio = audio;
        BuildPager(card, picker, audio);
        var close = Button(card, "Close", "", Quiet, TopRight, new Vector2(-50, 36), new Vector2(260, 84), audio, picker.Close, 40);
        UITextsHelper.Bind(Caption(close), ChaveTextos.CLOSE, upperCase: true);

        var open = Button(menu, OpenButton, "", Calm, Bottom, new Vector2(0, -12), new Vector2(660, 80), audio, picker.Open, 38);
        // The button is made blank; the picker's RefreshCaption writes the chosen island's name
        // into this label.
        picker.menuCaption = Caption(open);
        return picker;
    }

    /// <summary>"&lt;  2 / 3  &gt;" between the title and the close button, shown while the islands fill more than a page.</summary>
    private static void BuildPager(GameObject card, LevelPicker picker, AudioController audio)
    {
        var pager = UiBuilder.Element(card, "Pager").At(TopLeft, new Vector2(PagerLeft, 36), new Vector2(PagerWidth, 84)).GameObject;
        Button(pager, "Previous", "<", Calm, TopLeft, Vector2.Zero, new Vector2(100, 84), audio, () => picker.TurnPage(-1), 52);
        picker.pageLabel = Text(pager, "Page", "", 44, Palette.Ink, Top, Vector2.Zero, new Vector2(PagerWidth - 220, 84));
        Button(pager, "Next", ">", Calm, TopRight, Vector2.Zero, new Vector2(100, 84), audio, () => picker.TurnPage(1), 52);
        picker.pager = pager;
        // Stays hidden until a rebuild counts more than one page.
        pager.SetActive(false);
    }

    /// <summary>An island card, blank: its button, picture and three lines of text for <see cref="Describe"/>.</summary>
    public static UiButton BuildCard(GameObject cards, int index, LevelPicker picker, LevelEntry entry, Texture? picture, AudioController audio)
    {
        int row = index / PerRow, column = index % PerRow;
        // The width left over is shared by the gaps between and beside the cards: (1600 - 4 * 350)
        // / 5 = 40. Index 5 is row 1, column 1, and lands at (430, 540).
        float gap = (PanelSize.X - PerRow * CardSize.X) / (PerRow + 1);
        var at = new Vector2(gap + column * (CardSize.X + gap), 140 + row * (CardSize.Y + 30));
        var button = Button(cards, "Card" + entry.Id, "", CardBack, TopLeft, at, CardSize, audio, () => picker.Pick(entry), 34);
        // An entry without a map has no picture, so a grey panel takes its place under the same
        // name; Describe needs a "Picture" with a UiImage either way.
        var image = picture is null
            ? UiBuilder.Panel(button.GameObject, "Picture", Color.FromBytes(120, 120, 128), 0.04f)
            : UiBuilder.Image(button.GameObject, "Picture", new Sprite(picture.Name, picture));
        // Lets a click on the picture reach the card's button beneath.
        image.RaycastTarget = false;
        image.Layout().At(Top, new Vector2(0, 16), new Vector2(PictureSide, PictureSide));
        Text(button.GameObject, "Name", "", 36, Palette.Ink, Top, new Vector2(0, PictureSide + 20), new Vector2(CardSize.X - 20, 44)).Bold = true;
        Text(button.GameObject, "State", "", 34, Palette.Ink, Top, new Vector2(0, PictureSide + 58), new Vector2(CardSize.X - 20, 40));
        return button;
    }

    /// <summary>Writes a card's name and state: its record, the lock (naming the island to win), or the fault over
    /// its picture.</summary>
    public static void Describe(UiButton card, LevelEntry entry, bool open, (int Wins, int Losses) record, string? winFirst, bool chosen)
    {
        var name = card.Transform.Find("Name")!.GameObject.GetComponent<UiLabel>()!;
        var state = card.Transform.Find("State")!.GameObject.GetComponent<UiLabel>()!;
        // An island's name comes from its map, so it is shown literally and not read as markup.
        name.RichText = false;
        name.Text = LevelPicker.NameOf(entry) + (entry.IsCustom ? "  (" + Textos.Texto(ChaveTextos.PICKER_OWN) + ")" : "");
        var picture = card.GameObject.Transform.Find("Picture")!.GameObject.GetComponent<UiImage>()!;
        card.GameObject.GetComponent<UiImage>()!.Color = chosen ? ChosenBack : CardBack;

        // A fault is tested before the lock, so a faulty entry shows its fault whatever open says.
        if (entry.Fault is { } fault)
        {
            state.Text = Textos.Texto(ChaveTextos.PICKER_FAULT);
            state.Color = Fault;
            Text(picture.GameObject, "Where", fault.File, 32, Color.White, Top, new Vector2(0, 16), new Vector2(PictureSide - 16, 40)).RichText = false;
            Text(picture.GameObject, "At", string.Format(CultureInfo.InvariantCulture, Textos.Texto(ChaveTextos.PICKER_FAULT_AT), fault.Line, fault.Column),
                32, Color.White, Top, new Vector2(0, 56), new Vector2(PictureSide - 16, 40));
            int line = 0;
            // Only the first four lines fit: they start at 110, 148, 186 and 224, and the last
            // ends at 262 of the picture's 270. The rest of a longer reason is dropped.
            foreach (var piece in Lines(fault.LocalReason, 18).Take(4))
            {
                Text(picture.GameObject, "Why", piece, 32, Color.FromBytes(255, 214, 204), Top, new Vector2(0, 110 + 38 * line++), new Vector2(PictureSide - 16, 38))
                    .RichText = false;
            }

            return;
        }

        if (!open)
        {
            picture.Color = Color.FromBytes(110, 110, 118);
            // The caller passes winFirst as null only for an open entry, so a name is present
            // here.
            state.Text = string.Format(CultureInfo.InvariantCulture, Textos.Texto(ChaveTextos.PICKER_LOCKED), winFirst);
            state.Color = Locked;
            AddPadlock(picture.GameObject);
            return;
        }

        state.Text = string.Format(CultureInfo.InvariantCulture, Textos.Texto(ChaveTextos.PICKER_RECORD), record.Wins, record.Losses);
    }

    /// <summary>A padlock of rounded panels: a shackle ring above a body.</summary>
    private static void AddPadlock(GameObject parent)
    {
        // The pieces are made back to front: the hole turns the white disc into a ring, and the
        // body then covers the ring's lower part.
        var shackle = UiBuilder.Panel(parent, "Shackle", Color.White, 0.5f);
        shackle.RaycastTarget = false;
        shackle.Layout().At(Centre, new Vector2(0, -30), new Vector2(70, 70));
        var hole = UiBuilder.Panel(parent, "Hole", Color.FromBytes(70, 74, 80), 0.5f);
        hole.RaycastTarget = false;
        hole.Layout().At(Centre, new Vector2(0, -26), new Vector2(40, 46));
        var body = UiBuilder.Panel(parent, "Body", Color.White, 0.2f);
        body.RaycastTarget = false;
        body.Layout().At(Centre, new Vector2(0, 20), new Vector2(100, 76));
        var keyhole = UiBuilder.Panel(parent, "Keyhole", Palette.Ink, 0.5f);
        keyhole.RaycastTarget = false;
        keyhole.Layout().At(Centre, new Vector2(0, 18), new Vector2(16, 30));
    }

    /// <summary>Words gathered into lines of about <paramref name="width"/> characters.</summary>
    private static IEnumerable<string> Lines(string text, int width)
    {
        var line = new System.Text.StringBuilder();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The 1 counts the joining space: at width 18, a line of 15 characters plus a word of
            // 3 makes 19 and breaks. A word longer than the width keeps a line to itself, uncut.
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                yield return line.ToString();
                line.Clear();
            }

            line.Append(line.Length > 0 ? " " : "").Append(word);
        }

        if (line.Length > 0)
        {
            yield return line.ToString();
        }
    }
}

using System.Numerics;
using Game.Art;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>
/// The rows of the settings pages: a caption on the left half, a control on the right half, stretched with the card
/// so they hold in a narrow window as in a wide one. Rows are numbered from the top of their page.
/// </summary>
internal static class SettingsRows
{
    public const float RowHeight = 88;
    public const float RowStep = 100;
    public const float CaptionSize = 40;

    public static readonly Color Track = Color.FromBytes(205, 200, 186);

    /// <summary>A row's element, across the page at row <paramref name="row"/>.</summary>
    public static GameObject Row(GameObject page, string name, int row)
    {
        var layout = UiBuilder.Element(page, name);
        layout.AnchorMin = Vector2.Zero;
        layout.AnchorMax = new Vector2(1, 0);
        layout.Pivot = new Vector2(0.5f, 0);
        layout.AnchoredPosition = new Vector2(0, row * RowStep);
        layout.SizeDelta = new Vector2(0, RowHeight);
        return layout.GameObject;
    }

    /// <summary>A row with its caption; returns the element where the control goes (the right half).</summary>
    public static GameObject Captioned(GameObject page, string name, int row, ChaveTextos caption)
    {
        var r = Row(page, name, row);
        var label = Text(r, "Caption", caption, CaptionSize, Palette.Ink, Vector2.Zero, Vector2.Zero, Vector2.Zero, TextAlign.Left);
        Span(label.Layout(), 0f, 0.5f, 24, -12);
        var slot = UiBuilder.Element(r, "Control");
        Span(slot, 0.5f, 1f, 12, -24);
        return slot.GameObject;
    }

    public static UiSlider Slider(GameObject page, string name, int row, ChaveTextos caption, float min, float max, float step, out UiLabel value)
    {
        var slot = Captioned(page, name, row, caption);
        var track = UiBuilder.Panel(slot, "Slider", Track, 0.5f);
        track.Layout().AnchorMin = new Vector2(0, 0.3f);
        track.Layout().AnchorMax = new Vector2(1, 0.7f);
        track.Layout().SizeDelta = new Vector2(-150, 0);
        track.Layout().AnchoredPosition = new Vector2(-75, 0);
        var slider = track.GameObject.AddComponent<UiSlider>();
        slider.Min = min;
        slider.Max = max;
        slider.Step = step;
        var fill = UiBuilder.Panel(track.GameObject, "Fill", Calm, 0.5f);
        fill.RaycastTarget = false;
        slider.Fill = fill.Layout();
        var handle = UiBuilder.Panel(track.GameObject, "Handle", Color.White, 0.5f);
        handle.RaycastTarget = false;
        handle.Layout().SizeDelta = new Vector2(52, 52);
        slider.Handle = handle.Layout();
        value = Text(slot, "Value", "", CaptionSize, Palette.Ink, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(130, RowHeight), TextAlign.Right);
        value.Layout().Pivot = new Vector2(1, 0.5f);
        return slider;
    }

    public static UiToggle Toggle(GameObject page, string name, int row, ChaveTextos caption, out UiLabel state) =>
        ToggleIn(Captioned(page, name, row, caption), out state);

    /// <summary>A switch at the left of <paramref name="slot"/>, its state written beside it.</summary>
    public static UiToggle ToggleIn(GameObject slot, out UiLabel state)
    {
        var track = UiBuilder.Panel(slot, "Toggle", Track, 0.5f);
        track.Layout().At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(130, 64), new Vector2(0, 0.5f));
        var toggle = track.GameObject.AddComponent<UiToggle>();
        toggle.Track = track;
        toggle.OnColor = Go;
        toggle.OffColor = Quiet;
        var knob = UiBuilder.Panel(track.GameObject, "Knob", Color.White, 0.5f);
        knob.RaycastTarget = false;
        knob.Layout().SizeDelta = new Vector2(56, 56);
        knob.Layout().AnchoredPosition = Vector2.Zero;
        toggle.Knob = knob.Layout();
        state = Text(slot, "State", "", CaptionSize, Palette.Ink, new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(320, RowHeight), TextAlign.Left);
        state.Layout().Pivot = new Vector2(0, 0.5f);
        return toggle;
    }

    /// <summary>A choice shown as "&lt; value &gt;"; returns the stepper, its caption goes in <paramref name="value"/>.</summary>
    public static UiStepper Stepper(GameObject page, string name, int row, ChaveTextos caption, int count, out UiLabel value)
    {
        var slot = Captioned(page, name, row, caption);
        var box = UiBuilder.Panel(slot, "Stepper", Calm, 0.3f);
        box.Layout().AnchorMin = new Vector2(0, 0.1f);
        box.Layout().AnchorMax = new Vector2(1, 0.9f);
        box.Layout().SizeDelta = Vector2.Zero;
        var stepper = box.GameObject.AddComponent<UiStepper>();
        stepper.Count = count;
        value = Text(box.GameObject, "Value", "", CaptionSize, Color.White, Centre, Vector2.Zero, Vector2.Zero);
        value.Layout().Fill();
        value.Bold = true;
        return stepper;
    }

    /// <summary>Stretches an element over a horizontal share of its parent, with insets on each side.</summary>
    public static void Span(RectLayout layout, float from, float to, float left, float right)
    {
        layout.AnchorMin = new Vector2(from, 0);
        layout.AnchorMax = new Vector2(to, 1);
        layout.Pivot = new Vector2(0, 0.5f);
        layout.AnchoredPosition = new Vector2(left, 0);
        layout.SizeDelta = new Vector2(right - left, 0);
    }
}

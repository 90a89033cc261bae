using System.Numerics;
using Game.Audio;
using Game.Config;
using Game.Settings;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>
/// The difficulty of the next match, as a choice in the main menu ("&lt; Difficulty: Normal &gt;"): a click or
/// Enter steps on, left and right step either way. The choice is kept in the settings; picking one here also
/// drops a difficulty the command line gave for this run.
/// </summary>
public sealed class DifficultyPicker : Component, ILocalisedCaptions
{
    public const string ObjectName = "Difficulty";

    internal UiStepper? stepper;
    internal UiLabel? value;

    public static DifficultyPicker Build(GameObject panel, AudioController audio, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = UiBuilder.Panel(panel, ObjectName, Calm, 0.3f);
        box.Layout().At(anchor, position, size);
        var stepper = box.GameObject.AddComponent<UiStepper>();
        stepper.Count = Enum.GetValues<Difficulty>().Length;
        var label = Text(box.GameObject, "Value", "", 36, Color.White, Centre, Vector2.Zero, Vector2.Zero);
        label.Layout().Fill();
        label.Bold = true;
        var picker = box.GameObject.AddComponent<DifficultyPicker>();
        picker.stepper = stepper;
        picker.value = label;
        stepper.Changed += i =>
        {
            audio.PlayClick();
            picker.Choose((Difficulty)i);
        };
        return picker;
    }

    public void AtualizarTexto() => Refresh();

    public static ChaveTextos Caption(Difficulty d) => d switch
    {
        Difficulty.Easy => ChaveTextos.DIFFICULTY_EASY,
        Difficulty.Hard => ChaveTextos.DIFFICULTY_HARD,
        _ => ChaveTextos.DIFFICULTY_NORMAL,
    };

    internal void Choose(Difficulty d)
    {
        Engine.Service<MatchRules>().Override = null;
        Engine.Service<GameSettings>().Change(v => v.Difficulty = d);
        Refresh();
    }

    protected override void OnEnabled()
    {
        Engine.Service<GameSettings>().Changed += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => Engine.Service<GameSettings>().Changed -= Refresh;

    private void Refresh()
    {
        if (stepper is null || value is null)
        {
            return;
        }

        var d = Engine.Service<MatchRules>().Difficulty;
        stepper.SetIndexWithoutNotify((int)d);
        value.Text = $"<  {Textos.Texto(ChaveTextos.SETTINGS_DIFFICULTY)}: {Textos.Texto(Caption(d))}  >";
    }
}

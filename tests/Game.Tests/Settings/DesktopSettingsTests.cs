/*
 * Checks how DesktopSettings is written to a preference store, read back and repaired. Entries sit
 * behind DesktopSettings.Prefix, with key bindings under "Key." and the action's name, so a test
 * can damage or inspect a single one. Load judges entries separately and puts the default in place
 * of a bad one. Bindings follow one more rule, that no two actions share a key, which Rebind and
 * Load both keep by moving the other action.
 */
using Game.Settings;
using Platform.Hosting;
using Platform.Input;
using Platform.Storage;

namespace Game.Tests.Settings;

public sealed class DesktopSettingsTests
{
    /// <summary>
    /// A new instance, and so an empty store, is made for each test case.
    /// </summary>
    private readonly MemoryPreferenceStore _store = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EverySettingSurvivesAStoreAndLoadAndTheSaveRecordIsLeftAlone(bool flip)
    {
        // This entry and the next are written without the settings prefix and before Store runs,
        // so a Store that cleared or overwrote foreign entries would be caught at the end.
        _store.SetString("SaveGame", "{\"moedas\":3}");
        _store.SetInt("Idioma", 2);
        // A setting that Store forgot would load as its default and could pass unnoticed. Running
        // with flip both ways gives each on-off setting both values, so one of the runs must
        // differ from the default.
        var s = new DesktopSettings
        {
            MusicVolume = 15,
            EffectsVolume = 35,
            Fullscreen = !flip,
            VSync = flip,
            CameraSensitivity = 180,
            InvertY = !flip,
            CameraFollowsHeading = flip,
            Difficulty = flip ? Game.Config.Difficulty.Hard : Game.Config.Difficulty.Easy,
            FieldOfView = 75,
            InterfaceScale = 90,
            FrameRateCap = flip ? 120 : 0,
            ColourVision = flip ? Game.Art.ColourVision.Tritanopia : Game.Art.ColourVision.Deuteranopia,
            SoundCaptions = !flip,
            ReduceMotion = flip,
            Window = new WindowPlacement(40, 50, 1000, 700),
        };
        s.Rebind(BindableAction.Forward, Key.I);
        s.Rebind(BindableAction.Camouflage, Key.C);

        s.Store(_store);
        var loaded = DesktopSettings.Load(_store);

        // Equivalent compares public members by value, so a newly added setting is covered without
        // another line here, but only proves something if the object above moves it off its
        // default.
        Assert.Equivalent(s, loaded);
        Assert.Equal(Key.I, loaded.KeyFor(BindableAction.Forward));
        Assert.Equal("{\"moedas\":3}", _store.GetString("SaveGame"));
        Assert.Equal(2, _store.GetInt("Idioma"));
    }

    [Fact]
    public void AKeyPutBackToItsDefaultLeavesNoOverrideInTheStore()
    {
        var s = new DesktopSettings();
        s.Rebind(BindableAction.Run, Key.R);
        s.Store(_store);

        s.ResetKey(BindableAction.Run);
        // The override for Run is already in the store from the first call, so this one has to
        // delete the entry. Merely skipping default keys would leave R there, and Load would bring
        // it back.
        s.Store(_store);

        Assert.Equal(Key.LeftShift, DesktopSettings.Load(_store).KeyFor(BindableAction.Run));
        Assert.False(_store.HasKey(DesktopSettings.Prefix + "Key.Run"));
    }

    [Theory]
    [InlineData(0, "None")]
    [InlineData(120, "120")]
    public void TheFrameRateCapSaysNoneForNoCap(int cap, string label) => Assert.Equal(label, DesktopSettings.CapLabel(cap));

    /// <summary>
    /// The cases cover different ways to be wrong. 150 is out of range, "loud" has the wrong type,
    /// and 75 is refused as a cap although 0 and 120 load, so a plain range check would not do.
    /// Escape is a real key that may not be bound. Difficulty and ColourVision are expected by
    /// name: a number is refused, and so is "protanopia" in lower case.
    /// </summary>
    [Theory]
    [InlineData("MusicVolume", "150")]
    [InlineData("MusicVolume", "-1")]
    [InlineData("MusicVolume", "loud")]
    [InlineData("Fullscreen", "2")]
    [InlineData("FrameRateCap", "75")]
    [InlineData("FieldOfView", "5")]
    [InlineData("InterfaceScale", "1000")]
    [InlineData("Key.Forward", "NoSuchKey")]
    [InlineData("Key.Forward", "Escape")]
    [InlineData("WindowWidth", "-5")]
    [InlineData("WindowHeight", "0")]
    [InlineData("Difficulty", "impossible")]
    [InlineData("Difficulty", "2")]
    [InlineData("CameraFollowsHeading", "7")]
    [InlineData("ColourVision", "Purple")]
    [InlineData("ColourVision", "1")]
    [InlineData("ColourVision", "protanopia")]
    [InlineData("SoundCaptions", "3")]
    [InlineData("ReduceMotion", "yes")]
    public void ADamagedValueFallsBackToItsDefaultAndSparesTheOthers(string name, string raw)
    {
        // These values differ from the defaults and are left undamaged, so finding them again
        // shows that one bad entry does not discard the rest.
        var good = new DesktopSettings { EffectsVolume = 20, CameraSensitivity = 60, Window = new WindowPlacement(1, 2, 900, 600) };
        good.Store(_store);
        // Numeric text is stored as an integer and the rest as a string, so "2" for Difficulty
        // also tests an entry of the wrong type.
        if (int.TryParse(raw, out int n))
        {
            _store.SetInt(DesktopSettings.Prefix + name, n);
        }
        else
        {
            _store.SetString(DesktopSettings.Prefix + name, raw);
        }

        var loaded = DesktopSettings.Load(_store);
        var defaults = new DesktopSettings();

        Assert.Equal(defaults.MusicVolume, loaded.MusicVolume);
        Assert.Equal(defaults.Fullscreen, loaded.Fullscreen);
        Assert.Equal(defaults.FrameRateCap, loaded.FrameRateCap);
        Assert.Equal(defaults.FieldOfView, loaded.FieldOfView);
        Assert.Equal(defaults.InterfaceScale, loaded.InterfaceScale);
        Assert.Equal(defaults.Difficulty, loaded.Difficulty);
        Assert.Equal(defaults.CameraFollowsHeading, loaded.CameraFollowsHeading);
        Assert.Equal(defaults.ColourVision, loaded.ColourVision);
        Assert.Equal(defaults.SoundCaptions, loaded.SoundCaptions);
        Assert.Equal(defaults.ReduceMotion, loaded.ReduceMotion);
        Assert.Equal(Key.W, loaded.KeyFor(BindableAction.Forward));
        // The window is accepted or dropped as a whole: a width of -5 or a height of 0 makes it
        // null, though its other numbers are good.
        Assert.Equal(name.StartsWith("Window", StringComparison.Ordinal) ? null : good.Window, loaded.Window);
        Assert.Equal(20, loaded.EffectsVolume);
        Assert.Equal(60, loaded.CameraSensitivity);
    }

    // Stored bindings, "Action=Key" apart by spaces, that the settings page could never have written.
    [Theory]
    [InlineData("Forward=S Backward=S")]
    [InlineData("Run=Space Camouflage=LeftShift")]
    [InlineData("Forward=A Left=W Right=A")]
    public void StoredBindingsThatShareAKeyAreSortedOutAsTheSettingsPageWould(string stored)
    {
        foreach (var pair in stored.Split(' '))
        {
            var (action, key) = (pair.Split('=')[0], pair.Split('=')[1]);
            _store.SetString(DesktopSettings.Prefix + "Key." + action, key);
        }

        var loaded = DesktopSettings.Load(_store);

        // Covers all the actions, not just the stored ones, since a stored key can also clash with
        // another action's default. Which action wins is left open: in "Forward=S Backward=S" one
        // of the two has to end on a key that nobody else holds.
        var keys = BindableActions.All.Select(loaded.KeyFor).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void AStoredForwardOnTheBackwardKeySwapsTheTwo()
    {
        // Only Forward is stored, so the clash is with Backward's default, S. Backward receives W,
        // the key Forward gave up, and is not left without one.
        _store.SetString(DesktopSettings.Prefix + "Key.Forward", "S");

        var loaded = DesktopSettings.Load(_store);

        Assert.Equal(Key.S, loaded.KeyFor(BindableAction.Forward));
        Assert.Equal(Key.W, loaded.KeyFor(BindableAction.Backward));
    }

    [Fact]
    public void AnEmptyStoreGivesTheDefaults() => Assert.Equivalent(new DesktopSettings(), DesktopSettings.Load(_store));

    [Fact]
    public void TakingAnotherActionsKeySwapsTheTwoAndResettingGoesBackToTheDocument()
    {
        var s = new DesktopSettings();

        Assert.True(s.Rebind(BindableAction.Forward, Key.S));
        Assert.Equal(Key.S, s.KeyFor(BindableAction.Forward));
        Assert.Equal(Key.W, s.KeyFor(BindableAction.Backward));

        s.ResetKey(BindableAction.Forward);
        s.ResetKey(BindableAction.Backward);
        // Keys holds only departures from the defaults, so it is empty once both actions are back
        // on their own keys.
        Assert.Empty(s.Keys);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    [InlineData(Key.F11)]
    [InlineData(Key.UpArrow)]
    [InlineData(Key.None)]
    public void KeysTheMenusAndTheWindowNeedCannotBeBound(Key key)
    {
        var s = new DesktopSettings();

        // A refusal is reported by the return value, and the binding that was there stays.
        Assert.False(s.Rebind(BindableAction.Run, key));
        Assert.Equal(Key.LeftShift, s.KeyFor(BindableAction.Run));
    }
}

using Game.Art;
using Game.Config;
using Game.Texts;
using Platform.Hosting;
using Platform.Input;
using Platform.Logging;
using Platform.Storage;

namespace Game.Settings;

/// <summary>
/// What a desktop player sets: volumes, display, camera, keys and interface size. Kept in the preference store under
/// keys of its own ("Settings.*"), beside the save record and the language, which it leaves alone. A missing or
/// damaged value reads as its default.
/// </summary>
public sealed class DesktopSettings
{
    public const string Prefix = "Settings.";
    public static readonly IReadOnlyList<int> FrameRateCaps = [30, 60, 120, 0];

    public int MusicVolume { get; set; } = 70;

    public int EffectsVolume { get; set; } = 100;

    public bool Fullscreen { get; set; }

    public bool VSync { get; set; } = true;

    /// <summary>Percent of the normal mouse drag speed.</summary>
    public int CameraSensitivity { get; set; } = 100;

    public bool InvertY { get; set; }

    /// <summary>The camera swings round behind the way the player walks, as it once did; off, only the mouse, the
    /// arrow keys and the right stick turn it.</summary>
    public bool CameraFollowsHeading { get; set; }

    public Difficulty Difficulty { get; set; } = Difficulty.Normal;

    /// <summary>The small map during a match; unset, it follows the difficulty (shown on Easy).</summary>
    public bool? SmallMap { get; set; }

    public bool ShowsSmallMap => SmallMap ?? Difficulty == Difficulty.Easy;

    public int FieldOfView { get; set; } = 55;

    /// <summary>Percent of the interface's laid-out size. Above 100 it grows only while the window has room (the
    /// largest panels just fit a 16:9 window at 100), hence the short range up.</summary>
    public int InterfaceScale { get; set; } = 100;

    /// <summary>Frames per second, 0 for no cap.</summary>
    public int FrameRateCap { get; set; } = 60;

    /// <summary>The palette of the cone, the goal beacons and the fallen mark.</summary>
    public ColourVision ColourVision { get; set; }

    /// <summary>Captions for the sounds that tell of danger: the enemy's growl, a teammate caught, the countdown.</summary>
    public bool SoundCaptions { get; set; }

    /// <summary>Nothing pulses, bobs or spins just to catch the eye.</summary>
    public bool ReduceMotion { get; set; }

    /// <summary>The player's keys where they differ from the actions document.</summary>
    public Dictionary<BindableAction, Key> Keys { get; } = new();

    public WindowPlacement? Window { get; set; }

    public static DesktopSettings Load(IPreferenceStore store)
    {
        var d = new DesktopSettings();
        d.MusicVolume = Int(store, "MusicVolume", d.MusicVolume, 0, 100);
        d.EffectsVolume = Int(store, "EffectsVolume", d.EffectsVolume, 0, 100);
        d.Fullscreen = Bool(store, "Fullscreen", d.Fullscreen);
        d.VSync = Bool(store, "VSync", d.VSync);
        d.CameraSensitivity = Int(store, "CameraSensitivity", d.CameraSensitivity, 25, 300);
        d.InvertY = Bool(store, "InvertY", d.InvertY);
        d.CameraFollowsHeading = Bool(store, "CameraFollowsHeading", d.CameraFollowsHeading);
        d.Difficulty = DifficultyNames.Parse(store.GetString(Prefix + "Difficulty")) ?? d.Difficulty;
        d.SmallMap = store.HasKey(Prefix + "SmallMap") ? Bool(store, "SmallMap", false) : null;
        d.FieldOfView = Int(store, "FieldOfView", d.FieldOfView, 40, 90);
        d.InterfaceScale = Int(store, "InterfaceScale", d.InterfaceScale, 60, 110);
        d.ColourVision = Named(store, "ColourVision", d.ColourVision);
        d.SoundCaptions = Bool(store, "SoundCaptions", d.SoundCaptions);
        d.ReduceMotion = Bool(store, "ReduceMotion", d.ReduceMotion);
        int cap = Int(store, "FrameRateCap", d.FrameRateCap, 0, 1000);
        d.FrameRateCap = FrameRateCaps.Contains(cap) ? cap : d.FrameRateCap;
        foreach (var action in BindableActions.All)
        {
            if (Enum.TryParse<Key>(store.GetString(Prefix + "Key." + action), ignoreCase: false, out var key)
                && Enum.IsDefined(key) && !BindableActions.IsReserved(key) && key != BindableActions.DefaultKey(action))
            {
                d.TakeStoredKey(action, key);
            }
        }

        int w = Int(store, "WindowWidth", 0, 1, 100_000);
        int h = Int(store, "WindowHeight", 0, 1, 100_000);
        if (w > 0 && h > 0)
        {
            d.Window = new WindowPlacement(Int(store, "WindowX", 0, -100_000, 100_000), Int(store, "WindowY", 0, -100_000, 100_000), w, h);
        }

        return d;
    }

    /// <summary>Writes every value into the store (the caller saves the store).</summary>
    public void Store(IPreferenceStore store)
    {
        store.SetInt(Prefix + "MusicVolume", MusicVolume);
        store.SetInt(Prefix + "EffectsVolume", EffectsVolume);
        store.SetInt(Prefix + "Fullscreen", Fullscreen ? 1 : 0);
        store.SetInt(Prefix + "VSync", VSync ? 1 : 0);
        store.SetInt(Prefix + "CameraSensitivity", CameraSensitivity);
        store.SetInt(Prefix + "InvertY", InvertY ? 1 : 0);
        store.SetInt(Prefix + "CameraFollowsHeading", CameraFollowsHeading ? 1 : 0);
        store.SetString(Prefix + "Difficulty", Difficulty.Flag());
        if (SmallMap is { } map)
        {
            store.SetInt(Prefix + "SmallMap", map ? 1 : 0);
        }
        else
        {
            store.DeleteKey(Prefix + "SmallMap");
        }
        store.SetInt(Prefix + "FieldOfView", FieldOfView);
        store.SetInt(Prefix + "InterfaceScale", InterfaceScale);
        store.SetInt(Prefix + "FrameRateCap", FrameRateCap);
        store.SetString(Prefix + "ColourVision", ColourVision.ToString());
        store.SetInt(Prefix + "SoundCaptions", SoundCaptions ? 1 : 0);
        store.SetInt(Prefix + "ReduceMotion", ReduceMotion ? 1 : 0);
        foreach (var action in BindableActions.All)
        {
            if (Keys.TryGetValue(action, out var key))
            {
                store.SetString(Prefix + "Key." + action, key.ToString());
            }
            else
            {
                store.DeleteKey(Prefix + "Key." + action);
            }
        }

        if (Window is { } w)
        {
            store.SetInt(Prefix + "WindowX", w.X);
            store.SetInt(Prefix + "WindowY", w.Y);
            store.SetInt(Prefix + "WindowWidth", w.Width);
            store.SetInt(Prefix + "WindowHeight", w.Height);
        }
    }

    /// <summary>The key an action reads now.</summary>
    public Key KeyFor(BindableAction action) => Keys.TryGetValue(action, out var key) ? key : BindableActions.DefaultKey(action);

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>; an action that had that key takes this
    /// one's old key, so no key does two things and none is lost. Reserved keys are refused.</summary>
    public bool Rebind(BindableAction action, Key key)
    {
        if (BindableActions.IsReserved(key) || !Enum.IsDefined(key))
        {
            return false;
        }

        var old = KeyFor(action);
        foreach (var other in BindableActions.All)
        {
            if (other != action && KeyFor(other) == key)
            {
                Set(other, old);
            }
        }

        Set(action, key);
        return true;
    }

    // A stored key another action already reads is sorted out as the settings page would: that one takes this one's
    // old key, so no key does two things.
    private void TakeStoredKey(BindableAction action, Key key)
    {
        foreach (var other in BindableActions.All)
        {
            if (other != action && KeyFor(other) == key)
            {
                Log.Info($"the stored key {key} of {action} was {other}'s too; {other} now reads {KeyFor(action)}");
            }
        }

        Rebind(action, key);
    }

    public void ResetKey(BindableAction action) => Rebind(action, BindableActions.DefaultKey(action));

    /// <summary>The caption of the frame-rate cap.</summary>
    public static string CapLabel(int cap) => cap == 0 ? Textos.Texto(ChaveTextos.SETTINGS_FRAME_RATE_UNLIMITED) : cap.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Set(BindableAction action, Key key)
    {
        if (key == BindableActions.DefaultKey(action))
        {
            Keys.Remove(action);
        }
        else
        {
            Keys[action] = key;
        }
    }

    private static int Int(IPreferenceStore store, string name, int fallback, int min, int max)
    {
        if (!store.HasKey(Prefix + name))
        {
            return fallback;
        }

        int v = store.GetInt(Prefix + name, int.MinValue);
        return v >= min && v <= max ? v : fallback;
    }

    /// <summary>A value stored by its name; a number or an unknown name reads as the default.</summary>
    private static T Named<T>(IPreferenceStore store, string name, T fallback)
        where T : struct, Enum =>
        Enum.TryParse<T>(store.GetString(Prefix + name), ignoreCase: false, out var v) && Enum.IsDefined(v)
            && v.ToString() == store.GetString(Prefix + name) ? v : fallback;

    private static bool Bool(IPreferenceStore store, string name, bool fallback) =>
        Int(store, name, -1, 0, 1) switch
        {
            0 => false,
            1 => true,
            _ => fallback,
        };
}

using Platform.Storage;

namespace Game.Touch;

/// <summary>When the on-screen stick and camera pad show: on a touchscreen only, always, or never.</summary>
public enum TouchControlsMode
{
    Auto,
    On,
    Off,
}

/// <summary>The player's choice, kept in the preference store under a key of its own (never in the save record).</summary>
public static class TouchControlsPreference
{
    public const string Key = "TouchControls";

    private static readonly string[] Names = ["auto", "on", "off"];

    /// <summary>The stored choice; Auto when none is stored or the stored text names no mode.</summary>
    public static TouchControlsMode Load(IPreferenceStore store)
    {
        int i = Array.IndexOf(Names, store.GetString(Key, Names[0]));
        return i < 0 ? TouchControlsMode.Auto : (TouchControlsMode)i;
    }

    /// <summary>Stores the choice and writes the store.</summary>
    public static void Save(IPreferenceStore store, TouchControlsMode mode)
    {
        store.SetString(Key, Names[(int)mode]);
        store.Save();
    }

    /// <summary>The mode after <paramref name="mode"/> in the settings' cycle: auto, on, off, auto...</summary>
    public static TouchControlsMode Next(TouchControlsMode mode) => (TouchControlsMode)(((int)mode + 1) % Names.Length);
}

namespace Game.Profile;

/// <summary>Sums for the profile's counts and balances: at the ends of a 32-bit integer they stop, never wrap to the
/// other sign (a wrapped balance or count would be saved as such).</summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}

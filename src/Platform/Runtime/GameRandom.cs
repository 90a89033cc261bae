using System.Numerics;

namespace Platform.Runtime;

/// <summary>The shared random generator; one seed gives one sequence, on any runtime, so a seeded run repeats
/// exactly (see <see cref="SubtractiveGenerator"/>). Without a seed it draws one.</summary>
public sealed class GameRandom
{
    private readonly SubtractiveGenerator _random;

    public GameRandom(int? seed = null) => _random = new SubtractiveGenerator(seed ?? System.Random.Shared.Next());

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => _random.Next(min, maxExclusive);

    /// <summary>A float in [min, max] (either order).</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)_random.NextDouble();

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }
    }
}

namespace Platform.Runtime;

/// <summary>
/// Knuth's subtractive generator (The Art of Computer Programming, vol. 2, §3.6; Numerical Recipes' ran3), seeded
/// and scaled the way the .NET runtime's seeded <see cref="System.Random"/> has always done it. The game owns it so
/// that one seed gives one sequence on every runtime: a record made today replays after an upgrade.
/// </summary>
internal sealed class SubtractiveGenerator
{
    private const int Modulus = int.MaxValue;
    private const int SeedBase = 161803398;

    // Indices 1..55 hold the lagged values; 0 is unused, as in the published form.
    private readonly int[] _state = new int[56];
    private int _next;
    private int _nextLagged = 21;

    public SubtractiveGenerator(int seed)
    {
        int value = SeedBase - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        _state[55] = value;
        int previous = 1;
        int slot = 0;
        for (int i = 1; i < 55; i++)
        {
            // Fill the table in the order 21, 42, 8, ... (21·i mod 55), each the difference of the two before.
            slot += 21;
            if (slot >= 55)
            {
                slot -= 55;
            }

            _state[slot] = previous;
            previous = value - previous;
            if (previous < 0)
            {
                previous += Modulus;
            }

            value = _state[slot];
        }

        // Four rounds of warming up scramble the seed's traces.
        for (int round = 0; round < 4; round++)
        {
            for (int i = 1; i < 56; i++)
            {
                int j = i + 30;
                if (j >= 55)
                {
                    j -= 55;
                }

                _state[i] -= _state[1 + j];
                if (_state[i] < 0)
                {
                    _state[i] += Modulus;
                }
            }
        }
    }

    /// <summary>An integer in [0, int.MaxValue).</summary>
    public int NextInt()
    {
        int next = _next + 1 >= 56 ? 1 : _next + 1;
        int lagged = _nextLagged + 1 >= 56 ? 1 : _nextLagged + 1;
        int result = _state[next] - _state[lagged];
        if (result == Modulus)
        {
            result--;
        }

        if (result < 0)
        {
            result += Modulus;
        }

        _state[next] = result;
        _next = next;
        _nextLagged = lagged;
        return result;
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => NextInt() * (1.0 / Modulus);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty. A range wider than int.MaxValue
    /// draws twice, as the runtime does.</summary>
    public int Next(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        long range = (long)maxExclusive - min;
        return range <= int.MaxValue
            ? (int)(NextDouble() * range) + min
            : (int)((long)(WideSample() * range) + min);
    }

    private double WideSample()
    {
        int result = NextInt();
        if (NextInt() % 2 == 0)
        {
            result = -result;
        }

        double d = result;
        d += int.MaxValue - 1;
        d /= 2.0 * int.MaxValue - 1;
        return d;
    }
}

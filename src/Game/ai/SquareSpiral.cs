namespace Game.Ai;

/// <summary>
/// Cells around a centre cell, ring by ring outward (ring r is the square r cells away), for a search that must
/// end: the centre first, then each ring in turn, up to a last ring.
/// </summary>
internal struct SquareSpiral(int lastRing)
{
    private int _ring;
    private int _index;

    /// <summary>The next cell's offset from the centre; false once the last ring is done.</summary>
    public bool Next(out int dx, out int dz)
    {
        dx = dz = 0;
        if (_ring > lastRing)
        {
            return false;
        }

        if (_ring == 0)
        {
            _ring = 1;
            return true;
        }

        int side = 2 * _ring;
        int offset = _index % side;
        (dx, dz) = (_index / side) switch
        {
            0 => (-_ring + offset, -_ring),
            1 => (_ring, -_ring + offset),
            2 => (_ring - offset, _ring),
            _ => (-_ring, _ring - offset),
        };
        if (++_index == 4 * side)
        {
            _index = 0;
            _ring++;
        }

        return true;
    }
}

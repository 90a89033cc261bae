using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// The corners of a planned path after its start point, the last one being where it ends, and a cursor at the
/// corner being walked to. Lengths are measured in the ground plane. Buffers grow once and are reused.
/// </summary>
public sealed class NavPath
{
    private Vector3[] _corners = new Vector3[16];
    private float[] _lengthAfter = new float[16];
    private int _count;

    public int CornerCount => _count;

    /// <summary>Index of the corner being walked to; equal to <see cref="CornerCount"/> once the end is reached.</summary>
    public int NextCorner { get; private set; }

    public bool IsEmpty => _count == 0;

    /// <summary>True when the path has corners and the cursor has passed them all.</summary>
    public bool IsFinished => _count > 0 && NextCorner >= _count;

    public Vector3 this[int index] => (uint)index < (uint)_count ? _corners[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public Vector3 End => _count > 0 ? _corners[_count - 1] : throw new InvalidOperationException("the path is empty");

    /// <summary>Ground distance from <paramref name="position"/> through the corners still ahead; 0 at the end.</summary>
    public float RemainingFrom(Vector3 position) =>
        NextCorner >= _count ? 0f : FlatDistance(position, _corners[NextCorner]) + _lengthAfter[NextCorner];

    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X;
        float dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    internal void Clear()
    {
        _count = 0;
        NextCorner = 0;
    }

    internal void Add(Vector3 corner)
    {
        if (_count == _corners.Length)
        {
            Array.Resize(ref _corners, _count * 2);
            Array.Resize(ref _lengthAfter, _count * 2);
        }

        _corners[_count++] = corner;
    }

    /// <summary>Works out the lengths once the corners are in.</summary>
    internal void Seal()
    {
        float after = 0f;
        for (int i = _count - 1; i >= 0; i--)
        {
            _lengthAfter[i] = after;
            if (i > 0)
            {
                after += FlatDistance(_corners[i - 1], _corners[i]);
            }
        }
    }

    internal void PrependStart(Vector3 corner)
    {
        Add(corner);
        Array.Copy(_corners, 0, _corners, 1, _count - 1);
        _corners[0] = corner;
        Seal();
    }

    internal void Advance() => NextCorner = Math.Min(NextCorner + 1, _count);

    internal void MoveEnd(Vector3 end)
    {
        _corners[_count - 1] = end;
        NextCorner = Math.Min(NextCorner, _count - 1);
        Seal();
    }
}

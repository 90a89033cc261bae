using System.Reflection;
using Jitter2.Collision;

namespace Platform.Physics;

/// <summary>
/// The tree keeps scratch collections of its own that start small and grow the first time a query goes deeper, or an
/// update searches wider, than before: a few hundred bytes now and then in the middle of play. Giving them room up
/// front keeps later queries and updates allocation-free. Whatever a later library version no longer has is left as
/// it is.
/// </summary>
internal static class TreeScratchRoom
{
    private const int Room = 1024;

    private const BindingFlags Private = BindingFlags.NonPublic;

    // The walk stack of queries and ray casts, one per thread.
    private static readonly FieldInfo? WalkStack = typeof(DynamicTree).GetField("_stack", Private | BindingFlags.Static);

    // The search queue of an update that moves a leaf, one per tree.
    private static readonly FieldInfo? SearchQueue = typeof(DynamicTree).GetField("priorityQueue", Private | BindingFlags.Instance);

    // The nodes an update frees on the way to re-inserting its leaf, one per tree.
    private static readonly FieldInfo? FreeNodes = typeof(DynamicTree).GetField("freeNodes", Private | BindingFlags.Instance);

    [ThreadStatic]
    private static bool _stackReady;

    public static void Prepare(DynamicTree tree)
    {
        if (SearchQueue?.GetValue(tree) is PriorityQueue<int, double> queue)
        {
            queue.EnsureCapacity(Room);
        }

        if (FreeNodes?.GetValue(tree) is Stack<int> free)
        {
            free.EnsureCapacity(Room);
        }

        if (_stackReady || WalkStack?.FieldType != typeof(Stack<int>))
        {
            return;
        }

        _stackReady = true;
        if (WalkStack.GetValue(null) is Stack<int> stack)
        {
            stack.EnsureCapacity(Room);
        }
        else
        {
            WalkStack.SetValue(null, new Stack<int>(Room));
        }
    }
}

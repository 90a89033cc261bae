using System.Numerics;
using Game.Match;
using Platform.Runtime;
using Platform.Scenes;

namespace Game.Modules;

/// <summary>The rules every carrier's stack follows, the player's and the teammates' alike: where the stack node
/// hangs, how high each module sits, and where the modules land when the carrier dies.</summary>
public static class CarriedStack
{
    private static readonly Vector3 NormalPosition = new(0f, -0.7f, -2.7f);
    private static readonly Vector3 NormalAngles = new(90f, 0f, 0f);
    private static readonly Vector3 CamouflagedPosition = new(0f, 0.25f, 0f);

    // Scratch for one call; per thread, since engines in tests run side by side.
    [ThreadStatic]
    private static List<CollectiblesController>? t_stacked;

    /// <summary>Hangs the stack node under the bush's anchor while camouflaged, else under the body's. A bush with a
    /// pile of boxes on top would give the hiding place away, so the boxes are not drawn while it hides; they show
    /// again, in the same order, when it comes out.</summary>
    public static void Pose(Transform? stack, bool disguised, Transform? bodyAnchor, Transform? bushAnchor)
    {
        if (stack is null)
        {
            return;
        }

        stack.SetParent(disguised ? bushAnchor : bodyAnchor, keepWorld: true);
        stack.LocalPosition = disguised ? CamouflagedPosition : NormalPosition;
        stack.LocalEulerAngles = disguised ? Vector3.Zero : NormalAngles;
        var stacked = t_stacked ??= new();
        stack.GameObject.GetComponentsInChildren(stacked, includeInactive: true);
        foreach (var module in stacked)
        {
            Show(module, !disguised);
        }

        stacked.Clear();
    }

    /// <summary>Puts <paramref name="module"/> on top of <paramref name="held"/> under <paramref name="stack"/>; every
    /// teammate that was heading for a module now held looks for something else.</summary>
    public static void Take(List<CollectiblesController> held, CollectiblesController module, Transform? stack, float step,
        GameManager? match)
    {
        held.Add(module);
        if (stack is not null)
        {
            module.SetNewParent(stack, TopPosition(held.Count, step));
        }

        foreach (var carried in held)
        {
            match?.NewTargetForHelpers(carried.GameObject);
        }
    }

    /// <summary>Hands <paramref name="held"/> to the match controller in pick-up order (it ignores ids it already
    /// has) and empties it; no teammate keeps walking to a delivered module.</summary>
    public static void HandOver(List<CollectiblesController> held, GameManager? match)
    {
        foreach (var module in held)
        {
            Show(module, true);
            match?.AddDeliveredModule(module);
            match?.NewTargetForHelpers(module.GameObject);
        }

        held.Clear();
    }

    private static void Show(CollectiblesController module, bool shown)
    {
        if (module._meshRenderer is { } renderer)
        {
            renderer.Visible = shown;
        }
    }

    /// <summary>The local position of the newest of <paramref name="count"/> modules: summed step by step, as the stack
    /// grows, so heights match what each pick-up placed before.</summary>
    public static Vector3 TopPosition(int count, float step)
    {
        float y = 0f;
        for (int i = 1; i < count; i++)
        {
            y += step;
        }

        return new Vector3(0f, y, 0f);
    }

    /// <summary>Each module lands on its own random spot at height 0 within 2 units of <paramref name="centre"/>, free
    /// to be picked up again under <paramref name="home"/>; the list is emptied.</summary>
    public static void Drop(List<CollectiblesController> modules, Transform? home, Vector3 centre, GameRandom random)
    {
        foreach (var module in modules)
        {
            Show(module, true);
            module.SetColetado(false);
            module.ToggleCollider(true);
            module.Transform.SetParent(home, keepWorld: true);
            var u = random.InsideUnitSphere();
            module.Transform.LocalPosition = new Vector3(centre.X + 2f * u.X, 0f, centre.Z + 2f * u.Z);
        }

        modules.Clear();
    }
}

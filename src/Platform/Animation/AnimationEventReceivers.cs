using System.Reflection;
using Platform.Logging;
using Platform.Scenes;

namespace Platform.Animation;

/// <summary>
/// The operations animation events call on one object: for a method name, every component of the object with a
/// parameterless method of that name (public or not, declared on its type or a base), found on first use and kept.
/// </summary>
internal sealed class AnimationEventReceivers
{
    private readonly Dictionary<string, Action[]> _byMethod = new(StringComparer.Ordinal);

    public void Invoke(GameObject owner, string method)
    {
        if (!_byMethod.TryGetValue(method, out var calls))
        {
            calls = Resolve(owner, method, report: true);
            _byMethod[method] = calls;
        }

        foreach (var call in calls)
        {
            try
            {
                call();
            }
            catch (Exception e)
            {
                Log.Error($"animation event {method} on '{owner.Name}': {e.GetType().Name}: {e.Message}");
                if (owner.Engine.RethrowCallbackErrors)
                {
                    throw;
                }
            }
        }
    }

    public void Clear() => _byMethod.Clear();

    /// <summary>Finds the receivers of <paramref name="method"/> now, so the first time an event fires costs no
    /// reflection in the middle of play. A name nobody answers to is left for its first use to report.</summary>
    public void Prepare(GameObject owner, string method)
    {
        if (!_byMethod.ContainsKey(method) && Resolve(owner, method, report: false) is { Length: > 0 } calls)
        {
            _byMethod[method] = calls;
        }
    }

    private static Action[] Resolve(GameObject owner, string method, bool report)
    {
        var calls = new List<Action>();
        foreach (var component in owner.Components)
        {
            var found = Find(component.GetType(), method);
            if (found is not null)
            {
                calls.Add((Action)Delegate.CreateDelegate(typeof(Action), component, found));
            }
        }

        if (calls.Count == 0 && report)
        {
            Log.Error($"animation event {method}: no component on '{owner.Name}' has a parameterless {method}()");
        }

        return calls.ToArray();
    }

    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2075", Justification = ComponentMethods.Why)]
    private static MethodInfo? Find([System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(ComponentMethods.Kept)] Type type, string method)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var found = t.GetMethod(method, flags, Type.EmptyTypes);
            if (found is not null && found.ReturnType == typeof(void))
            {
                return found;
            }
        }

        return null;
    }
}

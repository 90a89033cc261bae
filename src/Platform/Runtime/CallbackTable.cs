/*
 * Reflects over a component type the first time For is asked about it and caches the answers for
 * the whole process, so that Lifecycle can register a component only for the passes its type
 * overrides and can sort start-ups by RunOrder.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Platform.Physics;
using Platform.Scenes;
using Platform.Ui;

namespace Platform.Runtime;

/// <summary>Which frame callbacks a component type overrides, found once per type, and its start-up order.</summary>
internal sealed class CallbackTable
{
    private static readonly ConcurrentDictionary<Type, CallbackTable> Cache = new();

    private CallbackTable([System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(ComponentMethods.Kept)] Type type)
    {
        HasFrame = Overrides(type, "OnFrame");
        HasAfterFrame = Overrides(type, "OnAfterFrame");
        HasPhysicsStep = Overrides(type, "OnPhysicsStep");
        HasTriggerEntered = Overrides(type, "OnTriggerEntered", typeof(Collider));
        HasTriggerEntered2D = Overrides(type, "OnTriggerEntered2D", typeof(Collider2D));
        // A subclass without the attribute takes its base class's order; with neither, the order
        // is 0.
        RunOrder = type.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.Order ?? 0;
    }

    public bool HasFrame { get; }

    public bool HasAfterFrame { get; }

    public bool HasPhysicsStep { get; }

    public bool HasTriggerEntered { get; }

    public bool HasTriggerEntered2D { get; }

    public int RunOrder { get; }

    public static CallbackTable For([System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(ComponentMethods.Kept)] Type type)
    {
        // Not GetOrAdd: its factory would take the type without what the build must keep of it.
        if (!Cache.TryGetValue(type, out var table))
        {
            // Two threads may each build a table for the same type; GetOrAdd hands both the one
            // stored first.
            table = Cache.GetOrAdd(type, new CallbackTable(type));
        }

        return table;
    }

    private static bool Overrides([System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(ComponentMethods.Kept)] Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        // A callback left alone still reports Component as its declaring type and gives false; an
        // override in the type or in a class between it and Component gives true.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}

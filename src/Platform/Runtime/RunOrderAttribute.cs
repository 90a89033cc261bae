namespace Platform.Runtime;

/// <summary>
/// Start-up order of a component class: among components waiting to start in the same frame, lower orders
/// start first. Classes without the attribute have order 0.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute : Attribute
{
    public RunOrderAttribute(int order) => Order = order;

    public int Order { get; }
}

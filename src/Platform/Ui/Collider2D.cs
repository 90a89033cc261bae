using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// Base of the 2D colliders that interface elements carry: rectangles in interface units, tested against each other
/// at every physics step by the interface system. Entries are reported through <see cref="Component"/>'s 2D trigger callback to both objects.
/// </summary>
public abstract class Collider2D : Component
{
    private static long s_nextId;

    public bool IsTrigger { get; set; } = true;

    /// <summary>Colliders are numbered as they are added to objects; entries are reported in this order.</summary>
    internal long Id { get; } = Interlocked.Increment(ref s_nextId);

    internal UiSystem? Owner { get; set; }

    /// <summary>The collider's rectangle in interface units for a canvas of <paramref name="root"/>; false when the
    /// element has no layout or the rectangle is empty.</summary>
    internal abstract bool TryGetRect(UiRect root, out UiRect rect);

    protected sealed override void OnEnabled() => Engine.Service<UiSystem>().Register(this);

    protected sealed override void OnDisabled() => Owner?.Unregister(this);
}

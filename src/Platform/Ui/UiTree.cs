using Platform.Runtime;
using Platform.Scenes;
using Platform.Collections;

namespace Platform.Ui;

/// <summary>
/// Lays out every active canvas of the active and persistent scenes and lists their visible elements in draw
/// order: canvases by <see cref="UiCanvas.SortOrder"/> (then by creation), each tree parents before children,
/// children in order. The painter draws this list front to back reversed; the pointer reads it from the end. An
/// element's transform scale (x and y) grows or shrinks its rectangle about its pivot, with its children and text.
/// </summary>
public sealed class UiTree
{
    private readonly List<UiCanvas> _canvases = new();
    private readonly List<UiNode> _nodes = new();

    public ListView<UiNode> Nodes => new(_nodes);

    /// <summary>Rebuilds <see cref="Nodes"/> for a canvas of <paramref name="root"/>.</summary>
    public void Build(Engine engine, UiRect root)
    {
        _nodes.Clear();
        _canvases.Clear();
        engine.Scenes.Active?.FindComponents(_canvases);
        engine.PersistentScene.FindComponents(_canvases);
        SortStable(_canvases);
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled)
            {
                Visit(canvas.GameObject, root, null, 1f);
            }
        }
    }

    private void Visit(GameObject go, UiRect parentRect, UiRect? clip, float textScale)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var layout = go.GetComponent<RectLayout>();
        var rect = parentRect;
        if (layout is { IsActiveAndEnabled: true })
        {
            rect = layout.Resolve(parentRect);
            var scale = go.Transform.LocalScale;
            if (scale.X != 1f || scale.Y != 1f)
            {
                var pivot = layout.PivotPoint(rect);
                rect = new UiRect(pivot.X - (pivot.X - rect.X) * scale.X, pivot.Y - (pivot.Y - rect.Y) * scale.Y, rect.Width * scale.X, rect.Height * scale.Y);
                textScale *= scale.Y;
            }
        }

        var image = go.GetComponent<UiImage>();
        var label = go.GetComponent<UiLabel>();
        _nodes.Add(new UiNode(go, rect, clip, image is { IsActiveAndEnabled: true } ? image : null, label is { IsActiveAndEnabled: true } ? label : null, textScale));

        if (go.GetComponent<UiMask>() is { IsActiveAndEnabled: true })
        {
            clip = clip is { } outer ? outer.Intersect(rect) : rect;
        }

        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.GetComponent<UiCanvas>() is null)
            {
                Visit(child, rect, clip, textScale);
            }
        }
    }

    // Insertion sort: stable, and the list is a handful of canvases.
    private static void SortStable(List<UiCanvas> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].SortOrder > item.SortOrder)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }
}

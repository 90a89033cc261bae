using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// Builds common elements with their parts wired together. Each element is a child object with a
/// <see cref="RectLayout"/> (reach it with <see cref="Layout"/>); position it afterwards. Text parts fill their element.
/// </summary>
public static class UiBuilder
{
    public static UiCanvas Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var canvas = scene.CreateObject(name).AddComponent<UiCanvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static RectLayout Element(GameObject parent, string name) => parent.CreateChild(name).AddComponent<RectLayout>();

    /// <summary>The layout of an element made here.</summary>
    public static RectLayout Layout(this Component element) =>
        element.GetComponent<RectLayout>() ?? throw new InvalidOperationException($"{element.Name} has no layout");

    public static UiImage Panel(GameObject parent, string name, Color color, float roundness = 0)
    {
        var image = Element(parent, name).GameObject.AddComponent<UiImage>();
        image.Color = color;
        image.Roundness = roundness;
        return image;
    }

    public static UiImage Image(GameObject parent, string name, Sprite sprite)
    {
        var image = Element(parent, name).GameObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }

    public static UiLabel Label(GameObject parent, string name, string text, float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        var label = Element(parent, name).Fill().GameObject.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Align = align;
        return label;
    }

    /// <summary>A rounded button with a centred caption (its label is the button's first child).</summary>
    public static UiButton Button(GameObject parent, string name, string caption, Color color, Color textColor, float fontSize)
    {
        var image = Panel(parent, name, color, 0.2f);
        var button = image.GameObject.AddComponent<UiButton>();
        button.TargetImage = image;
        var label = Label(image.GameObject, "Caption", caption, fontSize, textColor);
        label.RaycastTarget = false;
        return button;
    }

    /// <summary>A text box with a left-aligned text label and a faded placeholder.</summary>
    public static UiInputField InputField(GameObject parent, string name, string placeholder, float fontSize, Color background, Color textColor)
    {
        var box = Panel(parent, name, background, 0.15f);
        var field = box.GameObject.AddComponent<UiInputField>();
        var hint = Label(box.GameObject, "Placeholder", placeholder, fontSize, textColor.WithAlpha(textColor.A * 0.45f), TextAlign.Left);
        hint.RichText = false;
        hint.RaycastTarget = false;
        Inset(hint.Layout(), 18);
        var text = Label(box.GameObject, "Text", "", fontSize, textColor, TextAlign.Left);
        text.RaycastTarget = false;
        Inset(text.Layout(), 18);
        field.Placeholder = hint;
        field.TextLabel = text;
        return field;
    }

    /// <summary>A clipping viewport with a content element anchored at its top left; size the content to what it holds.</summary>
    public static UiScrollView ScrollView(GameObject parent, string name, Color background, out RectLayout content)
    {
        var view = Panel(parent, name, background);
        view.GameObject.AddComponent<UiMask>();
        var scroll = view.GameObject.AddComponent<UiScrollView>();
        content = Element(view.GameObject, "Content").At(Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        scroll.Content = content;
        return scroll;
    }

    private static void Inset(RectLayout layout, float x)
    {
        layout.AnchoredPosition = Vector2.Zero;
        layout.SizeDelta = new Vector2(-2 * x, 0);
    }
}

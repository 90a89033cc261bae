/*
 * Builds an InputActionAsset from JSON text. Parse opens the document, runs ParseMap on each map
 * and then adds the control schemes. ParseMap creates a map's actions first, because its bindings
 * are resolved by looking those actions up, and then walks the bindings in order, since a
 * composite and its parts are tied together by position. Str, Bool and Array turn a missing or
 * wrongly typed property into an empty default, while Required rejects a map or action without a
 * name.
 */
using System.Text.Json;
using Platform.Logging;

namespace Platform.Input;

/// <summary>
/// Reads an actions document: <c>{"name", "maps": [{"name", "id", "actions": [...], "bindings": [...]}],
/// "controlSchemes": [...]}</c>. Actions carry "name", "type" (Value or Button), "id", "expectedControlType",
/// "processors", "interactions", "initialStateCheck"; bindings carry "name", "id", "path", "processors", "groups",
/// "action", "isComposite", "isPartOfComposite", and a "2DVector" composite is followed by its up/down/left/right
/// parts. A path that names no known control, or a binding of an action the map lacks, is logged and left inert;
/// a document that is not JSON, an action type other than Value and Button, or a bad processor raises
/// <see cref="FormatException"/>.
/// </summary>
public static class InputActionJson
{
    public static InputActionAsset Parse(string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new FormatException("the actions document is not valid JSON: " + e.Message, e);
        }

        // GetString gives the asset strings of its own, so it stays usable after the document is
        // disposed.
        using (doc)
        {
            var root = doc.RootElement;
            var asset = new InputActionAsset(Str(root, "name"));
            foreach (var mapJson in Array(root, "maps"))
            {
                ParseMap(asset, mapJson);
            }

            foreach (var scheme in Array(root, "controlSchemes"))
            {
                asset.AddScheme(new InputControlScheme(Str(scheme, "name"), Str(scheme, "bindingGroup")));
            }

            return asset;
        }
    }

    private static void ParseMap(InputActionAsset asset, JsonElement json)
    {
        var map = new InputActionMap(asset, Required(json, "name", "input map"), Str(json, "id"));
        asset.AddMap(map);
        foreach (var a in Array(json, "actions"))
        {
            string name = Required(a, "name", $"action of map {map.Name}");
            string type = Str(a, "type");
            var kind = type switch
            {
                "Value" => InputActionType.Value,
                "Button" => InputActionType.Button,
                _ => throw new FormatException($"action {map.Name}/{name} has type \"{type}\"; only Value and Button are known"),
            };
            // TryGetProperty throws on anything but an object, but such an element does not get
            // this far: Required has already failed on its name. Only a literal true sets the
            // flag; the string "true" does not.
            map.AddAction(new InputAction(map, name, Str(a, "id"), kind, Str(a, "expectedControlType"), Str(a, "processors"),
                Str(a, "interactions"), a.TryGetProperty("initialStateCheck", out var isc) && isc.ValueKind == JsonValueKind.True));
        }

        // The composite that later parts may join, and the action it feeds. Both last until the
        // next binding that is not a part.
        BindingSource? composite = null;
        InputAction? compositeAction = null;
        foreach (var b in Array(json, "bindings"))
        {
            var binding = new InputBinding
            {
                Name = Str(b, "name"),
                Id = Str(b, "id"),
                Path = Str(b, "path"),
                Interactions = Str(b, "interactions"),
                Processors = Str(b, "processors"),
                Groups = Str(b, "groups"),
                Action = Str(b, "action"),
                IsComposite = Bool(b, "isComposite"),
                IsPartOfComposite = Bool(b, "isPartOfComposite"),
            };
            // Recorded before any check, so an ignored binding still appears in the lists of the
            // asset and the map, and their indexes follow the document.
            asset.AddBinding(binding);
            map.AddBinding(binding);
            var action = map.FindAction(binding.Action ?? "");
            action?.AddBinding(binding);

            if (binding.IsPartOfComposite)
            {
                // A part must name the same action as its composite. When a composite was refused,
                // this variable is still null, so its parts are logged and skipped too.
                if (composite is null || compositeAction != action)
                {
                    Log.Error($"input binding {binding} is a composite part with no composite before it; ignored");
                }
                else if (!InputControl.TryParse(binding.Path!, out var partControl))
                {
                    Log.Error($"input binding {binding}: no such control; ignored");
                }
                else if (!composite.AddPart(binding, partControl))
                {
                    Log.Error($"input binding {binding}: a 2D vector has no part \"{binding.Name}\"; ignored");
                }

                continue;
            }

            composite = null;
            compositeAction = null;
            if (action is null)
            {
                Log.Error($"input binding {binding} names no action of map {map.Name}; ignored");
                continue;
            }

            if (binding.IsComposite)
            {
                // Anything from the first parenthesis on is left out of the test:
                // "2DVector(mode=1)" gives "2DVector". The comparison is case-sensitive.
                string kind = binding.Path!.Split('(')[0];
                if (kind != "2DVector")
                {
                    Log.Error($"input binding {binding}: composite \"{kind}\" is not known; ignored");
                    continue;
                }

                composite = BindingSource.Composite(binding);
                compositeAction = action;
                // Added while it has no parts yet; the parts that follow go into this same object.
                // Four key parts thus give the action one source, not four.
                action.AddSource(composite);
            }
            else if (InputControl.TryParse(binding.Path!, out var control))
            {
                action.AddSource(BindingSource.Single(binding, control));
            }
            else
            {
                Log.Error($"input binding {binding}: no such control; ignored");
            }
        }
    }

    /// <summary>
    /// A property that is an object or null counts as an empty list. So does a root that is not an
    /// object, which gives an asset with no maps instead of an exception.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var a) && a.ValueKind == JsonValueKind.Array
            ? a.EnumerateArray().ToArray()
            : System.Array.Empty<JsonElement>();

    private static string Str(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    private static bool Bool(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.True;

    /// <summary>
    /// Str gives "" for a missing, non-string or empty value alike, so all three raise the
    /// exception.
    /// </summary>
    private static string Required(JsonElement e, string name, string what)
    {
        string s = Str(e, name);
        return s.Length > 0 ? s : throw new FormatException($"an {what} has no \"{name}\"");
    }
}

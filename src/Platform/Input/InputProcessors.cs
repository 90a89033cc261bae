/*
 * Turns processor text into an array of steps once, so that applying the chain to a value needs no
 * further parsing. Parse cuts the text into items with SplitTopLevel, reads each item's arguments
 * into a dictionary and reduces every known name to one of two operations, normalizing or
 * multiplying per axis. Apply then folds a vector through the steps in the order written.
 */
using System.Globalization;
using System.Numerics;

namespace Platform.Input;

/// <summary>
/// A chain of value processors as written in an actions document: <c>"NormalizeVector2"</c>,
/// <c>"ScaleVector2(x=2,y=0.5)"</c>, <c>"InvertVector2(invertX=false)"</c>, <c>"Scale(factor=3)"</c>, <c>"Invert"</c>,
/// separated by commas or semicolons, applied left to right.
/// </summary>
internal sealed class InputProcessors
{
    public static readonly InputProcessors None = new(Array.Empty<Step>());

    private readonly Step[] _steps;

    private InputProcessors(Step[] steps) => _steps = steps;

    /// <summary>
    /// Test this rather than comparing with None: text holding only separators, such as ",;",
    /// parses to a different instance with no steps.
    /// </summary>
    public bool IsEmpty => _steps.Length == 0;

    /// <summary>Parses a processor list; an unknown processor name or a bad parameter raises <see cref="FormatException"/>.</summary>
    public static InputProcessors Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return None;
        }

        var steps = new List<Step>();
        foreach (var item in SplitTopLevel(text))
        {
            string name = item;
            var args = new Dictionary<string, float>(StringComparer.OrdinalIgnoreCase);
            int open = item.IndexOf('(');
            if (open >= 0)
            {
                if (!item.EndsWith(')'))
                {
                    throw new FormatException($"processor \"{item}\" has no closing parenthesis");
                }

                name = item[..open].Trim();
                foreach (var pair in item[(open + 1)..^1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    var kv = pair.Split('=', 2, StringSplitOptions.TrimEntries);
                    // A bare argument name counts as 1, so "invertX" alone means the same as
                    // "invertX=true"; a repeated name keeps its last value.
                    args[kv[0]] = kv.Length == 2 ? ParseNumber(kv[1], item) : 1f;
                }
            }

            // Single-value processors work on X and leave Y multiplied by 1. Inversion flags
            // default to 1, so "InvertVector2(invertX=false)" gives the factors (1, -1).
            steps.Add(name switch
            {
                "NormalizeVector2" => new Step(Op.Normalize, 0, 0),
                "ScaleVector2" => new Step(Op.Scale, Arg(args, "x", 1), Arg(args, "y", 1)),
                "InvertVector2" => new Step(Op.Scale, Arg(args, "invertX", 1) != 0 ? -1 : 1, Arg(args, "invertY", 1) != 0 ? -1 : 1),
                "Scale" => new Step(Op.Scale, Arg(args, "factor", 1), 1),
                "Invert" => new Step(Op.Scale, -1, 1),
                _ => throw new FormatException($"unknown processor \"{name}\""),
            });
        }

        return new InputProcessors(steps.ToArray());
    }

    public Vector2 Apply(Vector2 value)
    {
        // Order matters: "NormalizeVector2,Scale(factor=3)" takes (3, 4) to (0.6, 0.8), then to
        // (1.8, 0.8). A zero vector skips normalizing, which would divide by its zero length and
        // yield NaN.
        foreach (var s in _steps)
        {
            value = s.Op switch
            {
                Op.Normalize => value == Vector2.Zero ? value : Vector2.Normalize(value),
                _ => new Vector2(value.X * s.X, value.Y * s.Y),
            };
        }

        return value;
    }

    private static float Arg(Dictionary<string, float> args, string name, float fallback) =>
        args.TryGetValue(name, out float v) ? v : fallback;

    private static float ParseNumber(string text, string item)
    {
        // Booleans go first because the float parser rejects "true" and "false"; the invariant
        // culture below keeps "0.5" independent of the machine's locale.
        if (bool.TryParse(text, out bool b))
        {
            return b ? 1 : 0;
        }

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)
            ? f
            : throw new FormatException($"processor \"{item}\" has a bad value \"{text}\"");
    }

    private static IEnumerable<string> SplitTopLevel(string text)
    {
        int depth = 0;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            // A made-up comma past the end flushes the last item through the same branch as the
            // others.
            char c = i < text.Length ? text[i] : ',';
            if (c == '(')
            {
                depth++;
            }
            else if (c == ')')
            {
                depth--;
            }
            else if ((c == ',' || c == ';') && depth == 0)
            {
                // Only separators at depth 0 get here, so "ScaleVector2(x=2,y=0.5);Invert" yields
                // two items, not three.
                string item = text[start..i].Trim();
                if (item.Length > 0)
                {
                    yield return item;
                }

                start = i + 1;
            }
        }
    }

    private enum Op
    {
        Normalize,
        Scale,
    }

    private readonly record struct Step(Op Op, float X, float Y);
}

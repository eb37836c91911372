/*
 * Turns an action described in JSON into a vector that is computed afresh whenever it is read. The
 * constructor and Bind resolve paths, part names and processors into delegates, so an unknown one
 * throws a FormatException there and not during play. Reading Value polls Input through each
 * binding, applies that binding's processors, keeps the longest result and passes it through the
 * action's own processors. Bindings must be bound in their listed order, because a composite's
 * parts attach to the binding added last.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>A value fed by several controls, of which the one moved farthest counts. A button is x = 1.</summary>
public sealed partial class InputAction
{
    private readonly ActionMap _map;
    private readonly Func<Vector2, Vector2>[] _processors;
    private readonly List<Binding> _bindings = [];

    internal InputAction(ActionMap map, JsonElement json)
    {
        _map = map;
        Name = json.Text("name");
        _processors = ParseProcessors(json);
    }

    public string Name { get; }

    public Vector2 Value
    {
        get
        {
            // A disabled map gives zero at once, without polling a control or running a processor.
            if (!_map.IsEnabled)
                return Vector2.Zero;

            Vector2 strongest = Vector2.Zero;
            foreach (Binding binding in _bindings)
            {
                Vector2 value = Process(binding.Read(), binding.Processors);
                // Lengths are compared after the binding's own processors, so scaling affects
                // which one wins: a mouse delta of (3, 4) has 25 against a held key's 1. On a tie
                // the earlier binding stays.
                if (value.LengthSquared() > strongest.LengthSquared())
                    strongest = value;
            }

            return Process(strongest, _processors);
        }
    }

    internal void Bind(JsonElement json)
    {
        if (json.GetProperty("isPartOfComposite").GetBoolean())
            _bindings[^1].Parts.Add((KeyAt(json.Text("path")), DirectionOf(json.Text("name"))));
        else
            _bindings.Add(new Binding(ControlAt(json.Text("path")), ParseProcessors(json)));
    }

    private static Vector2 Process(Vector2 value, Func<Vector2, Vector2>[] processors)
    {
        foreach (Func<Vector2, Vector2> processor in processors)
            value = processor(value);
        return value;
    }

    private static Func<Vector2>? ControlAt(string path)
    {
        switch (path)
        {
            case "2DVector":
                return null;
            case "<Pointer>/delta":
                return () => Input.MouseDelta;
            case "<Gamepad>/leftStick":
                return () => Input.LeftStick;
            default:
                // Resolved outside the lambda, so that a bad path throws while binding and not at
                // each read.
                Key key = KeyAt(path);
                return () => Input.IsHeld(key) ? Vector2.UnitX : Vector2.Zero;
        }
    }

    private static Key KeyAt(string path) =>
        path.Split('/') switch
        {
            ["<Mouse>", "leftButton"] => Key.MouseLeft,
            ["<Mouse>", "rightButton"] => Key.MouseRight,
            ["<Gamepad>", "buttonSouth"] => Key.GamepadSouth,
            ["<Keyboard>", var name] when Enum.TryParse(name, ignoreCase: true, out Key key) => key,
            _ => throw new FormatException($"There is no control at {path}"),
        };

    private static Vector2 DirectionOf(string part) =>
        part switch
        {
            "up" => Vector2.UnitY,
            "down" => -Vector2.UnitY,
            "left" => -Vector2.UnitX,
            "right" => Vector2.UnitX,
            _ => throw new FormatException($"A composite has no part named {part}"),
        };

    private static Func<Vector2, Vector2>[] ParseProcessors(JsonElement json) =>
        [.. ProcessorPattern().Matches(json.Text("processors")).Select(ParseProcessor)];

    private static Func<Vector2, Vector2> ParseProcessor(Match match)
    {
        switch (match.Groups["name"].Value)
        {
            case "DeltaTimeScale":
                // Turns a per-frame movement into a speed: 8 pixels in 0.016 s become 500. A frame
                // of no length gives zero instead of a division by zero.
                return value => Time.RealDelta > 0 ? value / Time.RealDelta : Vector2.Zero;
            case "ScaleVector2":
                // Parsed once and captured by the lambda; missing arguments throw here.
                var factor = new Vector2(Argument("x"), Argument("y"));
                return value => value * factor;
            default:
                throw new FormatException($"There is no processor {match.Value}");
        }

        float Argument(string name) => float.Parse(match.Groups[name].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// "ScaleVector2(x=2,y=3)" fills all three groups, while "DeltaTimeScale" fills only the name.
    /// The arguments must come as x, then y, without a space after the comma.
    /// </summary>
    [GeneratedRegex(@"(?<name>\w+)(\(x=(?<x>[^,]+),y=(?<y>[^)]+)\))?")]
    private static partial Regex ProcessorPattern();

    /// <summary>One control, or without one a composite of keys whose diagonals have length 1.</summary>
    private sealed record Binding(Func<Vector2>? Control, Func<Vector2, Vector2>[] Processors)
    {
        public List<(Key Key, Vector2 Direction)> Parts { get; } = [];

        public Vector2 Read()
        {
            if (Control is not null)
                return Control();

            Vector2 sum = Vector2.Zero;
            // Opposite keys cancel out: left, right and up held together leave (0, 1).
            foreach ((Key key, Vector2 direction) in Parts)
                sum += Input.IsHeld(key) ? direction : Vector2.Zero;
            return sum.Normalized;
        }
    }
}

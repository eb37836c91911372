/*
 * Turns a parameter dictionary into one JSON object by recursion: each value goes through the
 * overload for object, which hands nested arrays and dictionaries back to their own overloads.
 * Strings and keys pass through EscapeString before they stand between quotes. A null dictionary
 * gives {}.
 */
using System.Globalization;

namespace Json;

/// <summary>Writes analytics parameters as compact JSON. A value of a type it does not know becomes null.</summary>
public static class JsonHelper
{
    public static string ToJson(Dictionary<string, object?>? dictionary) =>
        SurroundWithBraces(
            string.Join(
                ',',
                (dictionary ?? []).Select(entry => SurroundWithKey(ToJson(entry.Value), entry.Key, quotes: false))
            )
        );

    /// <summary>
    /// The invariant culture keeps the decimal separator a point, as JSON demands, whatever the
    /// system's locale. NaN and the infinities have no JSON form, so they fail the guards and end
    /// as null.
    /// </summary>
    public static string ToJson(object? value) =>
        value switch
        {
            string text => $"\"{EscapeString(text)}\"",
            int whole => whole.ToString(CultureInfo.InvariantCulture),
            float single when float.IsFinite(single) => single.ToString(CultureInfo.InvariantCulture),
            double precise when double.IsFinite(precise) => precise.ToString(CultureInfo.InvariantCulture),
            bool flag => flag ? "true" : "false",
            Array array => ToJson(array),
            Dictionary<string, object?> nested => ToJson(nested),
            _ => "null",
        };

    /// <summary>An array of several dimensions comes out flat.</summary>
    public static string ToJson(Array array) => $"[{string.Join(',', array.Cast<object?>().Select(ToJson))}]";

    /// <summary>A surrogate without its other half cannot be written as UTF-8, and is escaped.</summary>
    public static string EscapeString(string text)
    {
        var escaped = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char character = text[i];
            // A whole pair is copied as it is, and ++i steps over its second half, which would
            // otherwise count as a lone one and be escaped.
            if (char.IsSurrogatePair(text, i))
                escaped.Append(character).Append(text[++i]);
            else if (character is '\\' or '"')
                escaped.Append('\\').Append(character);
            else if (character < ' ' || char.IsSurrogate(character))
                escaped.Append($"\\u{(int)character:x4}");
            else
                escaped.Append(character);
        }

        return escaped.ToString();
    }

    public static string SurroundWithBraces(string text) => $"{{{text}}}";

    /// <summary>
    /// The key is escaped here, but json goes in untouched, so text passed with quotes set must be
    /// escaped already.
    /// </summary>
    public static string SurroundWithKey(string json, string key, bool quotes) =>
        $"\"{EscapeString(key)}\":{(quotes ? $"\"{json}\"" : json)}";
}

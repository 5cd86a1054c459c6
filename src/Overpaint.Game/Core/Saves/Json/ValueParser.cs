/*
 * Converts member values to text with ToText and back with ParseValue for SaveHandler, which first
 * asks IsSupported which types to store. Null from ParseValue tells it to leave the member alone.
 */
using System.Globalization;

namespace Overpaint.Game.Core.Saves.Json;

/// <summary>The text form of a stored member, both ways, the same in every locale.</summary>
public static class ValueParser
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// A type added here needs its own branch in ParseValue, or its text is stored and then ignored
    /// on loading.
    /// </summary>
    public static bool IsSupported(Type type) =>
        type == typeof(float)
        || type == typeof(string)
        || type == typeof(bool)
        || type == typeof(int)
        || type == typeof(Vector3);

    public static string ToText(object? value) =>
        value is Vector3 v
            ? string.Create(Invariant, $"({v.X}, {v.Y}, {v.Z})")
            : Convert.ToString(value, Invariant) ?? "";

    /// <summary>Reads a text as the member's own type; null when it is not one.</summary>
    public static object? ParseValue(string value, Type type)
    {
        if (type == typeof(string))
            return value;
        if (type == typeof(bool))
            return bool.TryParse(value, out var flag) ? flag : null;
        if (type == typeof(int))
            return int.TryParse(value, NumberStyles.Integer, Invariant, out var number) ? number : null;
        if (type == typeof(float))
            return ParseFloat(value);
        return type == typeof(Vector3) ? ConvertToVector3(value) : null;
    }

    /// <summary>
    /// Reads a text such as (1.5, 0, -2): the brackets are required and the blanks after the commas
    /// accepted. Fewer than three numbers give null; parts past the third are ignored.
    /// </summary>
    private static Vector3? ConvertToVector3(string value) =>
        value is ['(', .. var inside, ')']
        && inside.Split(',').Select(ParseFloat).ToArray() is [{ } x, { } y, { } z, ..]
            ? new Vector3(x, y, z)
            : null;

    private static float? ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out var number) ? number : null;
}

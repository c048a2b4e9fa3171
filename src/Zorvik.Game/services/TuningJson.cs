using System.Globalization;
using System.Text.Json;

namespace Zorvik.Game;

/// <summary>How the tuning document's JSON values are read: member lists, the text form and integer counts.</summary>
public static class TuningJson
{
    /// <summary>The member names of an object in document order; nothing for any other value.</summary>
    public static List<string> GetKeys(JsonElement node) =>
        node.ValueKind == JsonValueKind.Object ? [.. node.EnumerateObject().Select(member => member.Name)] : [];

    /// <summary>The named member of an object; null when the node is no object or lacks it.</summary>
    public static JsonElement? Member(JsonElement? node, string name) =>
        node is { ValueKind: JsonValueKind.Object } obj && obj.TryGetProperty(name, out var member) ? member : null;

    /// <summary>
    /// The value as the store keeps it: a string unchanged, a number in plain decimal notation with a point,
    /// true or false, empty text for an object or array; null for JSON null, which leaves a key as it is.
    /// </summary>
    public static string? TextForm(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number => NumberText(value),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => null,
        _ => "",
    };

    /// <summary>A number cut toward zero, or a numeric text's number; anything else, or nothing, counts 0.</summary>
    public static int IntegerOf(JsonElement? value) => value switch
    {
        { ValueKind: JsonValueKind.Number } number when number.TryGetDouble(out double d) => Truncate(d),
        { ValueKind: JsonValueKind.String } text when double.TryParse(text.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double d) => Truncate(d),
        _ => 0,
    };

    /// <summary>Exact digits when a decimal holds the number (30.0 gives 30, 2.50 gives 2.5), else the double's;
    /// a number beyond even a double stays as written.</summary>
    static string NumberText(JsonElement number) =>
        number.TryGetDecimal(out decimal exact) ? exact.ToString(plainDecimal, CultureInfo.InvariantCulture)
        : number.TryGetDouble(out double near) ? near.ToString(plainDecimal, CultureInfo.InvariantCulture)
        : number.GetRawText();

    const string plainDecimal = "0.############################";

    static int Truncate(double value) =>
        double.IsNaN(value) ? 0 : (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);
}

using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Cityline;

/// <summary>Number options whose parse error names the option and the form it takes, where the parser would name a .NET type.</summary>
public static class NumberOptions
{
    /// <summary>A number of seconds (or another decimal number), written as "30" or "2.5".</summary>
    public static Option<float?> Decimal(string name, string description, string accepted) =>
        new(name) { Description = description, CustomParser = result => Parse<float>(result, name, accepted, TryDecimal) };

    /// <summary>A whole number, written as "3".</summary>
    public static Option<int?> Whole(string name, string description, string accepted) =>
        new(name) { Description = description, CustomParser = result => Parse<int>(result, name, accepted, TryWhole) };

    delegate bool TryParse<T>(string text, out T value);

    static T? Parse<T>(ArgumentResult result, string name, string accepted, TryParse<T> parse) where T : struct
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (parse(text, out T value)) return value;
        result.AddError($"{name}: '{text}' is not {accepted}.");
        return null;
    }

    static bool TryDecimal(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}

using System.CommandLine.Parsing;
using System.Globalization;

namespace Vantorix;

/// <summary>
/// Reads the options' numbers and folders with the game's own words when they are wrong ("--level
/// takes a level from 1 to 120, not 'abc'"), instead of the parser's, which name .NET types.
/// </summary>
internal static class OptionValues
{
    /// <param name="expected">What the option takes, as the error says it: "a level from 1 to 120".</param>
    public static Func<ArgumentResult, int?> Whole(string option, string expected) => result =>
    {
        string text = Single(result);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            return value;
        result.AddError($"{option} takes {expected}, not '{text}'.");
        return null;
    };

    public static Func<ArgumentResult, double?> Seconds(string option, string expected) => result =>
    {
        string text = Single(result);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
            return value;
        result.AddError($"{option} takes {expected}, not '{text}'.");
        return null;
    };

    /// <summary>
    /// A folder: an empty value is refused, since it most often is a script's unset variable, and taking
    /// it as "no folder given" would write into the player's own save.
    /// </summary>
    public static Func<ArgumentResult, string?> Folder(string option) => result =>
    {
        string text = Single(result);
        if (!string.IsNullOrWhiteSpace(text))
            return text;
        result.AddError($"{option} is empty; give a folder (is a variable in the script unset?).");
        return null;
    };

    private static string Single(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
}

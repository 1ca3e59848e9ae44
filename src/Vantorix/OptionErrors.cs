using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vantorix;

/// <summary>
/// The first thing wrong with the command line, as one line: an unknown option, a stray argument, an
/// option given twice or a value it cannot take. The parser's own answer (its whole help and an exit
/// code of 1) is not what scripts are promised.
/// </summary>
internal static class OptionErrors
{
    private const string SeeHelp = "vantorix --help lists the options";

    public static string? FirstOf(ParseResult parse, IEnumerable<Option> options)
    {
        foreach (Option option in options)
        {
            if (parse.GetResult(option) is { IdentifierTokenCount: > 1 })
                return $"{option.Name} is given more than once; give it once.";
        }
        if (parse.UnmatchedTokens.Count > 0)
        {
            string token = parse.UnmatchedTokens[0];
            return token.StartsWith('-')
                ? $"There is no option '{token}'; {SeeHelp}."
                : $"'{token}' is not an option; {SeeHelp}.";
        }
        return parse.Errors.Count > 0 ? OneLine(parse.Errors[0].Message) : null;
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ").Trim();
}

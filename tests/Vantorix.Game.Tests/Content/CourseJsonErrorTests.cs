/*
 * Checks the wording of the log line for files the JSON reader refuses. Each row breaks one thing
 * in a good course text, and the loader must answer with the fallback course and one line giving
 * the place, the field and what belongs there. The expected positions are worked out from the text
 * below, so its layout is part of the test.
 */
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Tests.Content;

/// <summary>
/// A course file the JSON reader refuses is described in the designer's terms: the line and column
/// (from 1), the field's path as the file spells it, what belongs there, and never a name from the program.
/// </summary>
public sealed class CourseJsonErrorTests
{
    /// <summary>
    /// The constant shares its name with the Course type. Both can be used here, because a
    /// declaration such as "Course course" looks only for types.
    /// </summary>
    private const string Course = """
        {
          "name": "Errors", "level": 2, "start": 4,
          "track": [
            { "piece": "ground", "length": 10 },
            { "object": "Checkpoint", "offset": -7 },
            { "piece": "ground", "length": 40 },
            { "object": "Checkpoint", "offset": -10 },
            { "object": "Checkpoint", "offset": -4 },
            { "object": "Finish", "offset": -2 }
          ]
        }
        """;

    public static TheoryData<string, string, string> RefusedFiles => new()
    {
        { "text for a number", Course.Replace("\"length\": 40", "\"length\": \"40\""), "line 6, column 36: track[2].length must be a number" },
        { "fraction for a count", Course.Replace("\"length\": 40 }", "\"length\": 40, \"count\": 2.5 }"), "line 6, column 49: track[2].count must be a whole number" },
        { "number for a name", Course.Replace("\"Errors\"", "7"), "line 2, column 11: name must be a text in quotes" },
        { "object for the track", Course.Replace("\"track\": [", "\"track\": {").Replace("    ]\n}", "    }\n}"), "line 3, column 12: track must be a list in [ ]" },
        { "word for true", Course.Replace("\"offset\": -2 }", "\"offset\": -2, \"floor\": yes }"), "line 9, column 50: not valid JSON: 'y' is an invalid start of a value" },
        { "misspelt field", Course.Replace("\"length\": 40", "\"lenght\": 40"), "line 6, column 26: track[2] has no field 'lenght' (did you mean 'length'?)" },
        { "unknown top field", Course.Replace("\"start\": 4", "\"start\": 4, \"weather\": 1"), "line 2, column 45: the file has no field 'weather'" },
        { "cut short", Course[..Course.IndexOf("{ \"object\": \"Finish\"", StringComparison.Ordinal)], "line 9, column 5: not valid JSON" },
        { "missing comma", Course.Replace("\"offset\": -7 },", "\"offset\": -7 }"), "line 6, column 5: not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void A_refused_file_is_told_by_line_column_field_and_what_belongs_there(string why, string json, string expected)
    {
        var log = new MemoryLog();

        Course course = CourseLoader.Parse(json, "broken.json", 2, log);

        Assert.True(course.IsFallback, why);
        string line = Assert.Single(log.Lines);
        Assert.True(line.Contains($"Course 'broken.json' is broken: {expected}", StringComparison.Ordinal), line);
        // The JSON reader's own messages carry type names and a LineNumber and BytePositionInLine
        // that count from 0. Passing them on would contradict the position given from 1.
        Assert.DoesNotMatch(@"System\.|Vantorix\.|`1|LineNumber|BytePosition|\.NET", line);
    }
}

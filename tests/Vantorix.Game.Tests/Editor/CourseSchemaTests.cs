/*
 * Checks that course.schema.json agrees with what the editor writes and with what the format
 * refuses. Problems turns an evaluation into text, empty for a valid course, so a failing test
 * prints where the course and the schema disagree. Courses come from the editor's palette, from
 * the shipped levels written anew, and from short invalid samples.
 */
using System.Text.Json;
using Json.Schema;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.Editor;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Editor;

public sealed class CourseSchemaTests
{
    private static readonly JsonSchema Schema = JsonSchema.FromText(File.ReadAllText(Path.Combine(CourseLibrary.DefaultDirectory, "course.schema.json")));

    private static string Problems(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        // List output puts the results in one flat Details list, which the query below walks
        // without recursion.
        EvaluationResults results = Schema.Evaluate(document.RootElement, new EvaluationOptions { OutputFormat = OutputFormat.List });
        if (results.IsValid)
            return "";
        string errors = string.Join("; ", (results.Details ?? []).Where(d => d.Errors is not null).SelectMany(d => d.Errors!.Select(e => $"{d.InstanceLocation}: {e.Value}")));
        // An invalid course without listed errors still needs some text, because the callers read
        // an empty string as valid.
        return errors.Length > 0 ? errors : "does not follow the schema";
    }

    [Fact]
    public void A_course_the_editor_built_and_saved_follows_the_schema()
    {
        using var rig = new EditorRig();
        EditorBuildAndRideTests.BuildThreeJumps(rig);
        // Placing every palette entry brings each kind of item the editor offers under the schema,
        // beyond those the three jumps use.
        foreach (PaletteEntry entry in EditorPalette.Entries)
            rig.Place(entry.Name, rig.OnLastPiece(3f));
        rig.Game.Click("EditorSave");

        Assert.Equal("", Problems(File.ReadAllText(Assert.Single(rig.Folder.Files()))));
    }

    [Fact]
    public void Every_shipped_course_rewritten_by_the_editor_follows_the_schema()
    {
        var library = new CourseLibrary(CourseLibrary.DefaultDirectory);
        foreach (int level in library.DesignedLevels())
            Assert.Equal("", Problems(CourseWriter.ToJson(CourseChecks.Read(library.PathFor(level)).File!)));
    }

    /// <summary>
    /// The rows are an unknown piece, an item that is both piece and object, an unknown field, and
    /// level 200.
    /// </summary>
    [Theory]
    [InlineData("""{ "level": 1, "track": [ { "piece": "loop" } ] }""")]
    [InlineData("""{ "level": 1, "track": [ { "piece": "ground", "object": "Finish" } ] }""")]
    [InlineData("""{ "level": 1, "teleport": 1, "track": [ { "piece": "ground" } ] }""")]
    [InlineData("""{ "level": 200, "track": [ { "piece": "ground" } ] }""")]
    public void The_schema_refuses_what_the_format_does_not_know(string json) => Assert.NotEqual("", Problems(json));
}

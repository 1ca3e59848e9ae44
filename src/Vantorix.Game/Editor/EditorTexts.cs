using System.Globalization;
using Vantorix.Engine;
using Vantorix.Game.Automation;

namespace Vantorix.Game.Editor;

/// <summary>The editor's words on screen: title, status, the checks' verdict, the course panel's values and the armed palette button.</summary>
public static class EditorTexts
{
    public static void Refresh(CourseEditor editor, EditorSession session)
    {
        string name = string.IsNullOrWhiteSpace(session.Course.Name) ? "Untitled" : session.Course.Name;
        if (editor.titleTxt is { } title)
            title.Content = (session.Dirty ? "* " : "") + name;
        if (editor.statusTxt is { } status)
            status.Content = Shorten(session.Status, 118);
        if (editor.checksTxt is { } checks)
            checks.Content = Verdict(session);
        if (editor.checksTxt is { } colour)
            colour.Color = session.Checks.IsUsable ? Color.FromHex("#2ECC71") : Color.FromHex("#FF8A7A");
        foreach ((string entry, Engine.UI.Image face) in editor.paletteButtons)
            face.OutlineColor = session.Tool?.Name == entry ? Color.FromHex("#FFD23F") : Color.FromHex("#000000").WithAlpha(0.3f);
        Field(editor, "CourseName", session.Course.Name, editor.Typing == CourseField.Name);
        Field(editor, "CourseIdea", session.Course.Idea, editor.Typing == CourseField.Idea);
        Field(editor, "CourseEnvironment", CourseEditor.WorldName(session.Course.Environment), false);
        Field(editor, "CourseTimed", session.Course.Timed == true ? "against the clock" : "no clock", false);
        Field(editor, "CourseAssist", session.Course.Assist == false ? "off (difficult)" : "on", false);
    }

    /// <summary>"Ready to ride" with the proof's time, or the first problem and how many more there are.</summary>
    public static string Verdict(EditorSession session)
    {
        if (!session.Checks.IsUsable)
        {
            IReadOnlyList<string> problems = session.Checks.Problems;
            string more = problems.Count > 1 ? string.Create(CultureInfo.InvariantCulture, $" (+{problems.Count - 1} more)") : "";
            return Shorten($"{problems.Count} problem{(problems.Count == 1 ? "" : "s")}: {problems[0]}", 118 - more.Length) + more;
        }
        return session.Proof is { Seconds: double seconds }
            ? $"Checks passed · finished in a test ride in {RideTimesText(seconds)}: proven"
            : "Checks passed · finish a test ride (T) to prove it can be finished";
    }

    /// <summary>A line cut to what the bottom bar holds; the whole sentence is on the piece and in the log.</summary>
    public static string Shorten(string text, int length) => text.Length <= length ? text : text[..(length - 1)] + "…";

    private static string RideTimesText(double seconds) => LevelPlay.RideTimes.Format(LevelPlay.RideTimes.ToMilliseconds(seconds));

    private static void Field(CourseEditor editor, string name, string? value, bool typing)
    {
        if (editor.courseFieldTxts.TryGetValue(name, out Engine.UI.Text? text))
            text.Content = (value ?? "") + (typing ? "_" : "");
    }
}

using Vantorix.Engine.Diagnostics;

namespace Vantorix.Game.Menus;

/// <summary>The one log line a guarded menu operation writes when it fails: "Issue" and the error's text.</summary>
internal static class IssueLog
{
    public static void Write(ILog log, Exception error) => log.Log("Issue" + error.Message);
}

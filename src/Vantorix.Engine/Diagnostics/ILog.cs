namespace Vantorix.Engine.Diagnostics;

/// <summary>The platform's plain log: one line per message, no levels.</summary>
public interface ILog
{
    void Log(string message);
}

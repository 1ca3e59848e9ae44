using Vantorix.Engine.Diagnostics;

namespace Vantorix.Bench;

/// <summary>Log lines straight to the console, for the course tools.</summary>
internal sealed class ConsoleLog : ILog
{
    public void Log(string message) => Console.WriteLine(message);
}

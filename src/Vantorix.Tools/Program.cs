/*
 * Passes the arguments to ToolsCommandLine.Run and returns its result as the exit code.
 */
using Vantorix.Tools;

return ToolsCommandLine.Run(args);

/*
 * Passes the arguments to CommandLine.Run and returns its exit code.
 */
using Vantorix;

return CommandLine.Run(args);

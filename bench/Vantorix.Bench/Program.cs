/*
 * Hands the arguments to BenchCommands and returns its result as the exit code.
 */
using Vantorix.Bench;

return BenchCommands.Run(args);

/*
 * Hands the arguments to GameProgram.Run and returns its result as the exit code.
 */
using Clawhook.Desktop.Cli;

return GameProgram.Run(args);

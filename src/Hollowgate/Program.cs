/*
 * Passes the arguments to GameCommandLine.Run and exits with its status.
 */
using Hollowgate;

return GameCommandLine.Run(args);

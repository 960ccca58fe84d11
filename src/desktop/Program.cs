/*
 * Hands the command-line arguments to Launcher.Run and exits with its result.
 */
using Vardelin.Desktop;

return Launcher.Run(args);

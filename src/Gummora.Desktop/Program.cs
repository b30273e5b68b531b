/*
 * Hands the command-line arguments to DesktopApp.Run, whose result becomes the exit code.
 */
using Gummora.Desktop;

return DesktopApp.Run(args);

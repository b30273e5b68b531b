/*
 * Hands the arguments and console writers to ToolMain, whose result becomes the exit code.
 */
using Gummora.Tools;

return ToolMain.Run(args, Console.Out, Console.Error);

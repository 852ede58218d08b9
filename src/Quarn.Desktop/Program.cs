/*
 * Draws the icon ahead unless serving, then runs the command line.
 */
using Quarn.Desktop;
using Quarn.Desktop.Sdl;

if (args is not ["serve", ..])
    WindowIcon.DrawAhead();
return CommandLine.Run(args, Console.Out, Console.Error, new SdlMessageBox());

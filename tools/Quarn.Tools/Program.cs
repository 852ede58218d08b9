/*
 * Gathers the tools as subcommands of one root command, runs the one that the arguments name, and
 * returns its result as the exit code.
 */
using System.CommandLine;
using Quarn.Tools.Contention;
using Quarn.Tools.Gallery;
using Quarn.Tools.Playthrough;
using Quarn.Tools.RandomPlay;
using Quarn.Tools.Sounds;
using Quarn.Tools.Speed;

var tools = new RootCommand("Tools for the developers of Quarn Foundry")
{
    ContentionCommand.Create(),
    GalleryCommand.Create(),
    PlaythroughCommand.Create(),
    RandomPlayCommand.Create(),
    SoundsCommand.Create(),
    SpeedCommand.Create(),
};
return tools.Parse(args).Invoke();

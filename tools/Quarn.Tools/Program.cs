using System.CommandLine;
using Quarn.Tools.Gallery;
using Quarn.Tools.Playthrough;
using Quarn.Tools.Sounds;

var tools = new RootCommand("Tools for the developers of Quarn Foundry")
{
    GalleryCommand.Create(),
    PlaythroughCommand.Create(),
    SoundsCommand.Create(),
};
return tools.Parse(args).Invoke();

using System.CommandLine;
using Quarn.Tools.Gallery;
using Quarn.Tools.Sounds;

return new RootCommand("Tools for the developers of Quarn Foundry") { GalleryCommand.Create(), SoundsCommand.Create() }.Parse(args).Invoke();

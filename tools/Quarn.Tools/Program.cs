using System.CommandLine;
using Quarn.Tools.Gallery;

return new RootCommand("Tools for the developers of Quarn Foundry") { GalleryCommand.Create() }.Parse(args).Invoke();

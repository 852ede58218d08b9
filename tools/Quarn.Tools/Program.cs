using System.CommandLine;

return new RootCommand("Tools for the developers of Quarn Foundry").Parse(args).Invoke();

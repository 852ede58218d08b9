using System.CommandLine;

return new RootCommand("Quarn Foundry").Parse(args).Invoke();

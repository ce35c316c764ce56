using System.CommandLine;

var workbench = new RootCommand("Runs the real game code on the shipped content and reports what happened.");
return workbench.Parse(args).Invoke();

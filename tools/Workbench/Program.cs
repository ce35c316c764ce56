using System.CommandLine;
using Workbench.Matches;

var workbench = new RootCommand("Runs the real game code on the shipped content and reports what happened.");
workbench.Add(MatchVerb.Create());
return workbench.Parse(args).Invoke();

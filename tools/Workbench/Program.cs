using System.CommandLine;
using Workbench.Matches;
using Workbench.Shots;

var workbench = new RootCommand("Runs the real game code on the shipped content and reports what happened.");
workbench.Add(MatchVerb.Create());
workbench.Add(ShotsVerb.Create());
return workbench.Parse(args).Invoke();

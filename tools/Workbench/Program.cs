/*
 * Gathers the verbs under one root command, parses the arguments and returns the chosen verb's
 * result as the process's exit code.
 */
using System.CommandLine;
using Workbench.Matches;
using Workbench.Online;
using Workbench.Sessions;
using Workbench.Shots;
using Workbench.StartUp;

var workbench = new RootCommand("Runs the real game code on the shipped content and reports what happened.");
workbench.Add(MatchVerb.Create());
workbench.Add(ShotsVerb.Create());
workbench.Add(OnlineVerb.Create());
workbench.Add(StartUpVerb.Create());
workbench.Add(SessionVerb.Create());
return workbench.Parse(args).Invoke();

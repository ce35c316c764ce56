using System.Diagnostics;

namespace Window.Tests.Harness;

/// <summary>An X server of the test's own, on whichever display number is free.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    public VirtualDisplay()
    {
        // -terminate ends the server with its last client, so that it cannot outlive a test run that is cut short.
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -terminate")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var number = server.StandardOutput.ReadLine();
        name = ":" + (number ?? throw new IOException("Xvfb failed: " + server.StandardError.ReadToEnd()));
        server.BeginErrorReadLine();
    }

    public static string? whyUnavailable => OperatingSystem.IsLinux() ? null : "Needs Xvfb and xdotool";

    public string name { get; }

    /// <summary>Runs a chain of xdotool commands to its end and returns what it printed.</summary>
    public string Do(string commands)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", commands)
        {
            Environment = { ["DISPLAY"] = name },
            RedirectStandardOutput = true,
        })!;
        var output = tool.StandardOutput.ReadToEndAsync();
        if (!tool.WaitForExit(RunningGame.patience))
            tool.Kill();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {commands} failed");
        return output.Result.Trim();
    }

    public void Dispose()
    {
        if (!server.WaitForExit(TimeSpan.FromSeconds(2)))
            server.Kill();
        server.Dispose();
    }
}

namespace Window.Tests.Harness;

/// <summary>A theory that needs X11, and so is skipped on other systems.</summary>
sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb and xdotool";
}

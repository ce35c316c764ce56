namespace Window.Tests.Harness;

/// <summary>A theory that needs X11, and so is skipped on other systems.</summary>
sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = VirtualDisplay.whyUnavailable;
}

/// <summary>A fact that needs X11, and so is skipped on other systems.</summary>
sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = VirtualDisplay.whyUnavailable;
}

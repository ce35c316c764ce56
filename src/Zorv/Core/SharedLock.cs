namespace Zorv.Core;

/// <summary>A counted lock that announces its first holder and its last release. Unmatched unlocks count below zero.</summary>
public sealed class SharedLock
{
    public event Action? onLocked;
    public event Action? onUnlocked;

    public int lockCounter { get; private set; }
    public bool isLocked => lockCounter > 0;

    public void Lock()
    {
        if (++lockCounter == 1)
            onLocked?.Invoke();
    }

    public void Unlock()
    {
        if (--lockCounter == 0)
            onUnlocked?.Invoke();
    }

    public void ForceUnlock()
    {
        var wasLocked = isLocked;
        lockCounter = 0;
        if (wasLocked)
            onUnlocked?.Invoke();
    }

    public void Reset()
    {
        lockCounter = 0;
        onLocked = null;
        onUnlocked = null;
    }
}

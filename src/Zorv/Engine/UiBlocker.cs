/*
 * Covers its parent with an unrendered graphic that is active only while the block count is
 * positive. Block and Unblock change one shared counter and, if an owner is given, that owner's
 * tally, from which UnblockAll returns what is still held.
 */
using Platform.Scene.Ui;

namespace Zorv.Engine;

/// <summary>Swallows pointer input while its block count is above zero. Unmatched unblocks count below zero.</summary>
public sealed class UiBlocker : UiElement
{
    readonly Dictionary<object, int> blockObjects = [];
    int blockCounter;

    public bool isBlocked => blockCounter > 0;

    public static UiBlocker Create(SceneObject parent)
    {
        var cover = SceneObjectUtils.CreateObject("UI Blocker", parent);
        SceneObjectUtils.StretchRectTransform(LayoutRect.Of(cover));
        cover.Add<NonRenderingGraphic>();
        // The count starts at zero, so the cover starts inactive; from then on Count switches it.
        cover.isActive = false;
        var blocker = cover.Add<UiBlocker>();
        blocker.Initialize();
        return blocker;
    }

    public void Block(object? owner = null)
    {
        if (owner != null)
            blockObjects[owner] = blockObjects.GetValueOrDefault(owner) + 1;
        Count(1);
    }

    public void Unblock(object? owner = null)
    {
        if (owner != null && blockObjects.ContainsKey(owner))
            blockObjects[owner]--;
        Count(-1);
    }

    public void UnblockAll(object? owner = null)
    {
        // An owner that blocked three times and unblocked once still holds 2, so the counter drops
        // by 2. Blocks of other owners stay.
        if (owner != null && blockObjects.Remove(owner, out var held))
            Count(-held);
    }

    public override void Dispose()
    {
        if (isBlocked)
            DebugUtils.LogWarning($"UI blocked by {blockCounter} objects");
        blockCounter = 0;
        blockObjects.Clear();
        base.Dispose();
    }

    void Count(int change)
    {
        blockCounter += change;
        sceneObject.isActive = isBlocked;
    }
}

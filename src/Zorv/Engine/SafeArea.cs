using Platform.Scene.Ui;

namespace Zorv.Engine;

/// <summary>Fits its rectangle to the part of the screen that nothing covers.</summary>
public sealed class SafeArea : UiComponent
{
    Canvas? canvas;
    Rect lastSafeArea;

    protected override void OnStarted()
    {
        canvas = sceneObject.GetInParents<Canvas>();
        rect.sizeChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroyed() => rect.sizeChanged -= Refresh;

    void Refresh()
    {
        // A minimised window has no area to take fractions of.
        if (stage.safeArea == lastSafeArea || !canvas.IsAlive() || canvas.pixelRect.isEmpty)
            return;
        lastSafeArea = stage.safeArea;
        rect.anchorMin = lastSafeArea.min / canvas.pixelRect.size;
        rect.anchorMax = lastSafeArea.max / canvas.pixelRect.size;
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }
}

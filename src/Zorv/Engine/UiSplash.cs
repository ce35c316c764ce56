/*
 * Builds an unrendered button stretched over a parent, or over the default layer if none is given.
 * Create makes the object and calls Initialize, which adds the button; the property is null before
 * that and after Dispose.
 */
using Platform.Scene.Ui;

namespace Zorv.Engine;

/// <summary>An invisible button that covers its parent.</summary>
public sealed class UiSplash : UiElement
{
    public Button? button { get; private set; }

    public static UiSplash Create(SceneObject? parent = null)
    {
        var ui = ZorvUi.required;
        var cover = SceneObjectUtils.CreateObject("UI Splash", parent ?? ui.GetLayer().sceneObject);
        cover.layer = ui.uiRenderLayer;
        var splash = cover.Add<UiSplash>();
        splash.Initialize();
        return splash;
    }

    public override bool Initialize()
    {
        // Without this check a repeated call would add a second graphic and button.
        if (!base.Initialize())
            return false;
        SceneObjectUtils.StretchRectTransform(rectTransform);
        sceneObject.Add<NonRenderingGraphic>();
        button = sceneObject.Add<Button>();
        return true;
    }

    public override void Dispose()
    {
        button?.ClearListeners();
        button = null;
        base.Dispose();
    }
}

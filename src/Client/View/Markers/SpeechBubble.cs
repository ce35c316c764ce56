/*
 * Shows a pooled line of text that stays over a scene object. Create takes a bubble, sets height,
 * target and text in that order, and ReleasePooled clears it and gives it back. The bubble is
 * moved either by a UiFollow on the same scene object or, without one, by the positioning
 * inherited from HudMarker; _useUiFollow records which, and Tick stays idle while UiFollow does
 * the work.
 */
namespace Velkas.Client.View.Markers;

/// <summary>A line of dialog over a hero's head.</summary>
public sealed class SpeechBubble : HudMarker
{
    const int ShortTextLength = 10;
    const int MediumTextLength = 15;
    const float ShortTextWidth = 200;
    const float MediumTextWidth = 300;

    public Text speechText = null!;
    public Graphic[] backgroundColorGraphics = [];
    public Graphic[] textColorGraphics = [];
    public Color importantTextColor;
    public Color importantBackgroundColor;
    public Color nonImportantTextColor;
    public Color nonImportantBackgroundColor;
    public UiFollow? uiFollow;

    bool _useUiFollow;

    // A pooled bubble would otherwise keep the narrow width of an earlier short line.
    float? authoredTextWidth;

    public bool useUiFollow => _useUiFollow;

    /// <param name="parent">
    /// Where the bubble lies among the interface: in a match the HUD's layer of world markers, under every control; the
    /// scene's layer of the interface root when none is given.
    /// </param>
    public static SpeechBubble Create(
        string text, bool isImportant, SceneObject? targetTransform, float heightOffset, IViewsPool viewsPool,
        SceneObject? parent = null)
    {
        SceneObject taken = viewsPool.Take(TemplatePathGame.speechBubble);
        taken.SetParent(parent ?? ZorvUi.required.GetLayer(UiLayerId.SceneUI).sceneObject);
        SpeechBubble bubble = taken.Get<SpeechBubble>()
            ?? throw new InvalidOperationException($"{TemplatePathGame.speechBubble} carries no {nameof(SpeechBubble)}");
        // The height comes before the target because SetTarget copies heightOffset into UiFollow,
        // or places the bubble with it straight away.
        bubble.SetHeightOffset(heightOffset);
        bubble.SetTarget(targetTransform);
        bubble.Show(text, isImportant);
        return bubble;
    }

    public static void ReleasePooled(IViewsPool? viewsPool, SpeechBubble? bubble)
    {
        if (viewsPool == null || !bubble.IsAlive())
            return;
        // Reset before release, so that the pool does not hold a bubble still tied to a target and
        // camera.
        bubble.ResetObject();
        viewsPool.Release(TemplatePathGame.speechBubble, bubble.sceneObject);
    }

    public override void SetTarget(SceneObject? newTarget)
    {
        uiFollow ??= sceneObject.Get<UiFollow>();
        if (uiFollow == null)
        {
            _useUiFollow = false;
            base.SetTarget(newTarget);
            return;
        }

        Initialize();
        uiFollow.camera = HudCameras.Find();
        uiFollow.offset = new Vector3(0, heightOffset, 0);
        uiFollow.SetTarget(newTarget);
        _useUiFollow = true;
        // Passing null leaves the inherited target empty and callTick off, so the two ways of
        // following never both move the bubble.
        base.SetTarget(null);
    }

    public override void SetHeightOffset(float offset)
    {
        base.SetHeightOffset(offset);
        // Without a followed target only the field changes; the next SetTarget hands the value on.
        if (uiFollow?.target != null)
            uiFollow.offset = new Vector3(0, offset, 0);
    }

    public void Show(string text, bool isImportant)
    {
        speechText.text = text;
        LayoutRect textRect = LayoutRect.Of(speechText.sceneObject);
        // Read once, before the first overwrite below, since afterwards the rect may hold a short
        // line's width.
        authoredTextWidth ??= textRect.width;
        // Up to 10 characters get a width of 200, 11 to 15 get 300, and 16 or more get the
        // authored width.
        textRect.width = text.Length <= ShortTextLength ? ShortTextWidth
            : text.Length <= MediumTextLength ? MediumTextWidth
            : authoredTextWidth.Value;
        foreach (Graphic graphic in textColorGraphics)
            graphic.color = isImportant ? importantTextColor : nonImportantTextColor;
        foreach (Graphic graphic in backgroundColorGraphics)
            graphic.color = isImportant ? importantBackgroundColor : nonImportantBackgroundColor;
        sceneObject.isActive = true;
    }

    /// <summary>
    /// Leaves text, colours and width as they are, because the next Show sets them all.
    /// authoredTextWidth has to survive, as it can no longer be read from the narrowed rect.
    /// </summary>
    public void ResetObject()
    {
        if (uiFollow != null)
        {
            uiFollow.SetTarget(null);
            uiFollow.camera = null;
            uiFollow.offset = Vector3.Zero;
        }

        _useUiFollow = false;
        target = null;
        callTick = false;
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        ResetObject();
        base.Dispose();
    }

    protected override void Tick()
    {
        if (!_useUiFollow)
            UpdatePosition();
    }
}

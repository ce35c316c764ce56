/*
 * Presents one hero in a modal popup, with its model filmed by a separate preview studio whose
 * picture fills targetImage. Initialize must run first: it hooks the buttons and builds the
 * studio, which then lives until Dispose. Show replaces the model and starts the routine that the
 * subclass supplies in Animate, built from steps such as Zoom, Pulse and PopInCloseButton. Hide
 * stops the routine and destroys the model but keeps the studio for the next Show. Both buttons,
 * the back button and the confirm key end in OnClose.
 */
namespace Velkas.Client.App.HeroesUi;

/// <summary>A full-screen popup that shows a hero's model in its own preview studio while a short animation plays.</summary>
public abstract class HeroCelebrationPopup : ModalWindow
{
    public const float startCameraDistance = 5.0f;
    public const float defaultCameraDistance = 2.5f;
    public const float step1AnimTime = 0.5f;

    public Button backButton = null!;
    public Button closeButton = null!;
    public RawImage targetImage = null!;
    public Text heroNameText = null!;

    readonly DialogKey closeKey = DialogKey.Confirm();
    Routine? animation;
    SceneObject? heroModel;

    protected IAppFeatureProvider features { get; private set; } = null!;

    public UI3DTextureRenderer? renderer { get; private set; }

    public AppHero? hero { get; private set; }

    public bool isAnimating => animation is { isRunning: true };

    protected abstract string rendererName { get; }

    public void Initialize(IAppFeatureProvider features)
    {
        this.features = features;
        if (!Initialize())
            return;
        backButton.clicked += OnClose;
        closeButton.clicked += OnClose;
        // Without a studio template the popup still works, showing the name and running the
        // animation with no model.
        if (features.app.templateProvider.GetTemplate(TemplatePathApp.ui3DTextureRenderer2) is { } template)
        {
            renderer = SceneObjectUtils.CreateObject<UI3DTextureRenderer>(template, rendererName);
            targetImage.texture = renderer.renderTexture;
            FitPicture();
            LayoutRect.Of(targetImage.sceneObject).sizeChanged += FitPicture;
            // The studio follows the popup's own state, so it is not left switched on behind a
            // hidden popup.
            renderer.sceneObject.isActive = sceneObject.isActive;
        }
    }

    public void Show(AppHero shown)
    {
        features.audio.PlaySound(SoundId.PopupShow);
        sceneObject.isActive = true;
        // Show may be called while another hero is on display; the old routine must stop before
        // its model is destroyed and replaced.
        StopAnimation();
        heroModel = SceneObjectUtils.SafeDestroy(heroModel);
        hero = shown;
        if (renderer != null)
        {
            heroModel = HeroPreviewModels.Create(features, shown, renderer);
            renderer.sceneObject.isActive = true;
        }
        heroNameText.text = shown.name;
        // Runs on the app's routine host and not on the popup, so Hide and Dispose have to stop it
        // themselves.
        animation = features.app.routineHost.StartRoutine(Animate(shown));
    }

    public void Hide()
    {
        // Only a visible popup makes the sound; hiding a hidden one is silent.
        if (sceneObject.isActive)
            features.audio.PlaySound(SoundId.PopupHide);
        StopAnimation();
        heroModel = SceneObjectUtils.SafeDestroy(heroModel);
        hero = null;
        renderer?.sceneObject.isActive = false;
        sceneObject.isActive = false;
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        StopAnimation();
        heroModel = SceneObjectUtils.SafeDestroy(heroModel);
        // The handlers and the texture exist only after Initialize. If no studio was made,
        // removing FitPicture does nothing, as removing an absent handler is harmless.
        if (isInitialized)
        {
            backButton.clicked -= OnClose;
            closeButton.clicked -= OnClose;
            LayoutRect.Of(targetImage.sceneObject).sizeChanged -= FitPicture;
            // Let go before the studio is disposed below, so the image does not point at a picture
            // whose owner is gone.
            targetImage.texture = null;
        }
        renderer = Utils.SafeDispose(renderer);
        base.Dispose();
    }

    protected abstract IEnumerable<Wait> Animate(AppHero shown);

    /// <summary>Comes in from afar and overshoots a little before it settles. Game time, one step a frame.</summary>
    protected IEnumerable<Wait> Zoom()
    {
        for (float elapsed = 0; ; elapsed += stage.time.delta)
        {
            float t = Math.Clamp(elapsed / step1AnimTime, 0, 1);
            // The distance runs from 5 to 2.5. Where the easing passes 1, say 1.1, the camera is
            // at 2.25, nearer than its final place, and then backs off to 2.5.
            SetCameraDistance(startCameraDistance + (defaultCameraDistance - startCameraDistance) * TweenUtils.EaseOutBack(t));
            // Tested after the camera is set, so the last step lands exactly on the default
            // distance however long the frame was.
            if (t >= 1)
                yield break;
            yield return Wait.nextFrame;
        }
    }

    /// <summary>Grows to half as big again and back over the time.</summary>
    protected IEnumerable<Wait> Pulse(SceneObject target, float seconds)
    {
        // With a duration of 0 or less the loop does not run, so there is no division by zero and
        // the scale goes straight to one.
        for (float elapsed = 0; elapsed < seconds; elapsed += stage.time.delta)
        {
            target.localScale = new Vector3(1 + 0.5f * TweenUtils.PingPong(elapsed / seconds));
            yield return Wait.nextFrame;
        }
        // The last frame rarely falls on the exact end, so the normal size is set outright.
        target.localScale = Vector3.One;
    }

    protected IEnumerable<Wait> PopInCloseButton(float seconds)
    {
        closeButton.sceneObject.isActive = true;
        // Keeps the button from showing at full size before the first step of Pulse sets its
        // scale.
        closeButton.sceneObject.localScale = Vector3.Zero;
        yield return Wait.For(Pulse(closeButton.sceneObject, seconds));
    }

    protected void SetCameraDistance(float distance)
    {
        if (renderer?.cameraController is not { } camera)
            return;
        // Changes the distance alone; the target point, the angles and the field of view are
        // passed back as they are.
        camera.Setup(camera.targetPos, distance, camera.pitchAngle, camera.yawAngle, camera.rollAngle, camera.fov);
    }

    public override void OnNativeBackButton() => OnClose();

    protected override void OnActivated()
    {
        base.OnActivated();
        closeKey.Forget();
    }

    /// <summary>The confirm key works the close button once it has popped in, as it does on the reward popup.</summary>
    protected override void OnLateFrame()
    {
        // While the button is inactive the key is not even polled, so it cannot cut the animation
        // short; neither can it close the popup from under another window.
        if (closeButton.sceneObject.isActive && DialogKey.IsOnTop(this) && closeKey.Poll())
            OnClose();
    }

    /// <summary>
    /// Renders the studio's picture in the shape that the popup shows it in, keeping its width in pixels, so that the hero
    /// is seen as framed: neither cropped nor stretched.
    /// </summary>
    void FitPicture()
    {
        Vector2 shown = LayoutRect.Of(targetImage.sceneObject).size * targetImage.uvRect.size;
        // Sizes can be 0 before the first layout; the sizeChanged handler brings the method back
        // once there is a real size.
        if (renderer?.camera.target is not { } picture || shown.X <= 0 || shown.Y <= 0)
            return;
        // A picture 512 wide, with a shown size of 400 by 600, becomes 768 high. The floor of 1
        // keeps a very flat shape from rounding to a height of 0.
        int height = Math.Max(1, (int)MathF.Round(picture.width * shown.Y / shown.X));
        // An unchanged height keeps the present texture instead of allocating a new one.
        if (height == picture.height)
            return;
        picture.Release();
        // The camera and the image must share the new texture, since the old one has just been
        // released.
        targetImage.texture = renderer.camera.target = new RenderTexture(picture.width, height);
    }

    void OnClose()
    {
        features.audio.PlaySound(SoundId.ButtonTap);
        Hide();
    }

    void StopAnimation()
    {
        animation?.Stop();
        animation = null;
    }
}

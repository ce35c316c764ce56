/*
 * Runs a popup as two timed sequences, one opening and one closing, that share the animationTween
 * field, so starting one stops the other. Init wires the buttons, Show fills the items and starts
 * the opening, and Tick moves the current sequence forward. The OK button, the confirm key, Hide
 * and a watched ad all lead to the closing sequence, whose completion deactivates the popup and
 * only then runs the callback given to Show.
 */
using Platform.Scene.Animation;

namespace Velkas.Client.App.Rewards;

/// <summary>
/// Presents one pending reward: the panel springs open, the items pop in one after another, and closing it hands control
/// back to the rewards feature, which grants the reward then. An OK during the opening waits for its end.
/// </summary>
public sealed class RewardPopup : ModalWindow
{
    public const float showDelay = 0;
    public const float showTime = 0.4f;
    public const float showItemDelay = 0.2f;
    public const float showItemTime = 0.5f;
    public const float hideTime = 0.3f;

    public SceneObject rootPanel = null!;
    public Image backgroundImage = null!;
    public SimpleRewardView rewardView = null!;
    public Button okButton = null!;
    public Button rewardedAdButton = null!;

    readonly DialogKey okKey = DialogKey.Confirm();
    IAppFeatureProvider features = null!;
    AudioFeature audio = null!;
    RewardsFeature rewardsFeature = null!;
    Color backgroundColor;
    Action? onCloseCallback;
    bool autoClose;
    string? adPlacement;
    TweenSequence? animationTween;

    public OpenedRewardData? reward { get; private set; }

    public bool isAnimating => animationTween is { isRunning: true };

    public void Init(IAppFeatureProvider features)
    {
        this.features = features;
        audio = features.audio;
        rewardsFeature = features.rewards;
        // When Initialize returns false the feature references above are still refreshed, but the
        // handlers and the background colour, which the fades start from and return to, are left
        // as they were.
        if (!Initialize())
            return;
        callTick = true;
        rewardView.Initialize(features);
        backgroundColor = backgroundImage.color;
        okButton.clicked += OnOkButtonTap;
        rewardedAdButton.clicked += OnRewardedAdButtonTap;
    }

    /// <exception cref="InvalidOperationException">The popup is showing a reward already.</exception>
    public void Show(OpenedRewardData reward, Action? onCloseCallback, bool allowDoubleByAd, string? adPlacement)
    {
        // The active flag doubles as the busy flag: it is set when the opening starts and cleared
        // in OnHidden, so a popup that is still closing also refuses a new reward.
        if (sceneObject.isActive)
            throw new InvalidOperationException("Reward popup is shown already");
        autoClose = false;
        this.onCloseCallback = onCloseCallback;
        this.adPlacement = adPlacement;
        rewardedAdButton.sceneObject.isActive = allowDoubleByAd
            && features.unlocks.IsFeatureUnlocked(FeatureUnlockId.RewardedAds) && features.ads.IsRewardedAdReady();
        this.reward = reward;
        rewardView.Clear();
        rewardView.Setup(reward);
        PlayShowAnimation();
    }

    public void Hide() => PlayHideAnimation();

    public override void Dispose()
    {
        if (isDisposed)
            return;
        animationTween?.Stop();
        animationTween = null;
        if (isInitialized)
        {
            rewardView.Clear();
            okButton.clicked -= OnOkButtonTap;
            rewardedAdButton.clicked -= OnRewardedAdButtonTap;
        }
        // The callback is dropped without being run, so disposing an open popup does not report it
        // as closed.
        onCloseCallback = null;
        reward = null;
        base.Dispose();
    }

    protected override void Tick() => animationTween?.Advance(Zorv.Engine.Timing.ZorvTime.deltaTime);

    protected override void OnActivated()
    {
        base.OnActivated();
        okKey.Forget();
    }

    /// <summary>The confirm key works the OK button, so that a player without a pointer gets past the popup.</summary>
    protected override void OnLateFrame()
    {
        if (DialogKey.IsOnTop(this) && okKey.Poll())
            OnOkButtonTap();
    }

    void PlayShowAnimation()
    {
        sceneObject.isActive = true;
        animationTween?.Stop();
        var clear = backgroundColor.WithAlpha(0);
        var sequence = new TweenSequence()
            .Insert(showDelay, showTime, Scale(rootPanel, 0, 1), TweenUtils.EaseOutBack)
            .Insert(showDelay, showTime, t => backgroundImage.color = Color.Lerp(clear, backgroundColor, t),
                TweenUtils.EaseOutCubic, () => audio.PlaySound(SoundId.PopupShow));
        // Items overlap, since each starts 0.2 s after the one before but takes 0.5 s: the first
        // runs from 0.4 to 0.9 s, the third from 0.8 to 1.3 s.
        for (var i = 0; i < rewardView.itemsRO.Count; i++)
        {
            sequence.Insert(showDelay + showTime + showItemDelay * i, showItemTime,
                Scale(rewardView.itemsRO[i].sceneObject, 0, 1), TweenUtils.EaseOutElastic,
                () => audio.PlaySound(SoundId.RewardAppear));
        }
        sequence.onComplete = () =>
        {
            if (autoClose)
                PlayHideAnimation();
        };
        animationTween = sequence;
    }

    void PlayHideAnimation()
    {
        animationTween?.Stop();
        audio.PlaySound(SoundId.PopupHide);
        var clear = backgroundColor.WithAlpha(0);
        animationTween = new TweenSequence()
            .Insert(0, hideTime, Scale(rootPanel, 1, 0), TweenUtils.EaseInBack)
            .Insert(0, hideTime, t => backgroundImage.color = Color.Lerp(backgroundColor, clear, t), TweenUtils.EaseOutCubic);
        animationTween.onComplete = OnHidden;
    }

    void OnHidden()
    {
        animationTween = null;
        rewardView.Clear();
        backgroundImage.color = backgroundColor;
        sceneObject.isActive = false;
        // The field is emptied before the call and the popup is already inactive, so a callback
        // may call Show again without being refused or having its new callback erased.
        var callback = onCloseCallback;
        onCloseCallback = null;
        callback?.Invoke();
    }

    void OnOkButtonTap()
    {
        audio.PlaySound(SoundId.ButtonTap);
        // An OK during the closing also lands here, harmlessly: only the opening's completion
        // reads autoClose, and Show resets it.
        if (isAnimating)
            autoClose = true;
        else
            PlayHideAnimation();
    }

    void OnRewardedAdButtonTap()
    {
        audio.PlaySound(SoundId.ButtonTap);
        // The reward is captured at the tap, so the ad's result applies to the one shown then,
        // even if the property has changed since.
        var shown = reward;
        features.ads.ShowRewardedAd(adPlacement, success =>
        {
            if (!success || shown == null)
                return;
            // A clone is queued as a further reward, while this one still goes through its own
            // callback once the popup has closed. A failed ad leaves the popup open.
            rewardsFeature.AddPendingReward(shown.MakeClone(), addToUser: true);
            PlayHideAnimation();
        });
    }

    /// <summary>
    /// float.Lerp does not clamp, so an easing that overshoots to 1.1 scales an opening panel to
    /// 1.1 before it settles.
    /// </summary>
    static Action<float> Scale(SceneObject target, float from, float to) =>
        t => target.localScale = new Vector3(float.Lerp(from, to, t));
}

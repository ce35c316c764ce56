/*
 * Plays the entrance of a newly unlocked hero: a zoom from the starting camera distance, the
 * level-up sound and a half-second pause. The close button is hidden at the start and pops in
 * last.
 */
namespace Velkas.Client.App.HeroesUi;

/// <summary>Welcomes a newly unlocked hero.</summary>
public sealed class HeroUnlockedPopup : HeroCelebrationPopup
{
    public const float lastStepDelayTime = 0.5f;
    public const float lastStepAnimTime = 0.5f;

    protected override string rendererName => "HeroUnlocked3D";

    protected override IEnumerable<Wait> Animate(AppHero shown)
    {
        closeButton.sceneObject.isActive = false;
        SetCameraDistance(startCameraDistance);
        heroNameText.color = VisUtils.GetRarityColor(shown.rarity);
        yield return Wait.For(Zoom());
        features.audio.PlaySound(SoundId.LevelUp);
        yield return Wait.Seconds(lastStepDelayTime);
        yield return Wait.For(PopInCloseButton(lastStepAnimTime));
    }
}

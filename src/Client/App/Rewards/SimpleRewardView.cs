namespace Velkas.Client.App.Rewards;

/// <summary>A reward list whose layout lies wholly in its template.</summary>
public sealed class SimpleRewardView : RewardView
{
    protected override void UpdateContentPosition() { }
}

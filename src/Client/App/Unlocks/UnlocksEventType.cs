/*
 * Numbers the unlock events upward from an offset; UnlocksFeature raises FeatureUnlocked.
 */
namespace Velkas.Client.App.Unlocks;

public enum UnlocksEventType
{
    _First = AppEventTypeOffsets.UnlocksEventType,
    FeatureUnlocked,
    Last,
}

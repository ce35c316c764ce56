/*
 * Numbers the home events upwards from their offset, so HomeShow is offset plus one.
 */
namespace Velkas.Client.App.Home;

public enum HomeEventType
{
    _First = AppEventTypeOffsets.HomeEventType,
    HomeShow,
    HomeShowCompleted,
    HomeHide,
    Last,
}

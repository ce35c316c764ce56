/*
 * Gives other code the messenger on which an object's listeners are added and removed.
 */
namespace Zorv.Core.Events;

public interface IHaveEvents
{
    EventMessenger events { get; }
}

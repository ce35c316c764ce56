/*
 * Carries an event number with up to three values, for events that need no class of their own.
 * Each generic form derives directly from the plain SimpleEvent, so a listener can read the number
 * without knowing the value types, but a type test for one arity does not match another. The enum
 * constructors convert through EnumUtils.ToInt and chain to the primary ones, which fill the
 * properties.
 */
namespace Zorv.Core.Events;

public class SimpleEvent(int eventType) : IEvent
{
    public SimpleEvent(Enum eventType) : this(EnumUtils.ToInt(eventType)) { }

    public int eventType { get; protected set; } = eventType;
}

public class SimpleEvent<TValue>(int eventType, TValue value) : SimpleEvent(eventType)
{
    public SimpleEvent(Enum eventType, TValue value) : this(EnumUtils.ToInt(eventType), value) { }

    public TValue value { get; protected set; } = value;
}

public class SimpleEvent<TValue, TValue2>(int eventType, TValue value, TValue2 value2) : SimpleEvent(eventType)
{
    public SimpleEvent(Enum eventType, TValue value, TValue2 value2) : this(EnumUtils.ToInt(eventType), value, value2) { }

    public TValue value { get; protected set; } = value;
    public TValue2 value2 { get; protected set; } = value2;
}

public class SimpleEvent<TValue, TValue2, TValue3>(int eventType, TValue value, TValue2 value2, TValue3 value3)
    : SimpleEvent(eventType)
{
    public SimpleEvent(Enum eventType, TValue value, TValue2 value2, TValue3 value3)
        : this(EnumUtils.ToInt(eventType), value, value2, value3) { }

    public TValue value { get; protected set; } = value;
    public TValue2 value2 { get; protected set; } = value2;
    public TValue3 value3 { get; protected set; } = value3;
}

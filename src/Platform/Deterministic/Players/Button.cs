namespace Platform.Deterministic.Players;

/// <summary>A held state together with the one of the tick before. Senders give only the held state.</summary>
public readonly record struct Button(bool isDown, bool wasDown)
{
    public bool wasPressed => isDown && !wasDown;
    public bool wasReleased => !isDown && wasDown;

    public static implicit operator Button(bool held) => new(held, false);

    /// <summary>The state one tick later.</summary>
    public Button Next(bool held) => new(held, isDown);
}

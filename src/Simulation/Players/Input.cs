namespace Velkas.Simulation.Players;

[Flags]
public enum InputButtons
{
    Fire = 1,
    Jump = 2,
    Interact = 4,
    Ability1 = 8,
    Ability2 = 16,
}

/// <summary>What a player sends every tick. The fields travel in this order.</summary>
public struct Input
{
    public const int MaxCount = MatchSetup.MaxPlayers;

    /// <summary>Set for the tick in which an ability aim was cancelled, so that the release casts nothing.</summary>
    public bool isUiOver;

    public Button ability1;
    public Button ability2;
    public Button fire;
    public Button interact;
    public Button jump;

    /// <summary>x is right, y forward; the length is 0 to 1.</summary>
    public FixedVector2 moveDirection;

    /// <summary>In world space.</summary>
    public FixedVector3 lookDirection;

    public readonly bool IsDown(InputButtons button) => StateOf(button).isDown;

    public readonly bool WasPressed(InputButtons button) => StateOf(button).wasPressed;

    readonly Button StateOf(InputButtons button) => button switch
    {
        InputButtons.Fire => fire,
        InputButtons.Jump => jump,
        InputButtons.Interact => interact,
        InputButtons.Ability1 => ability1,
        InputButtons.Ability2 => ability2,
        _ => default,
    };
}

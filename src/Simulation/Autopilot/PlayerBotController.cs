namespace Velkas.Simulation.Autopilot;

/// <summary>A player's autopilot and the input it last decided on.</summary>
public struct PlayerBotController : IComponent
{
    public bool active;
    public bool alwaysBot;
    public FixedVector2 moveDirection;

    /// <summary>In world space, zero for no look input.</summary>
    public FixedVector3 lookDirection;

    public Button fire;
    public Button jump;
    public Button interact;
    public Button ability1;
    public Button ability2;
    public bool isUiOver;

    /// <summary>The last goal of any kind, not only of exploration.</summary>
    public FixedVector3 lastExploreTarget;

    public Fixed lastExploreDistance;

    /// <summary>Decisions in a row that brought the goal no nearer.</summary>
    public int stuckExploreFrames;
}

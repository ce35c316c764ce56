namespace Velkas.Simulation.Results;

public enum EndReason
{
    Unknown,
    Domination,
    Timeout,
    PlayerSurrended,
}

/// <summary>How a match ended. Results are plain objects, read from the last frame.</summary>
public class GameResultBase
{
    /// <summary>The number of the last tick.</summary>
    public int frame;

    public int winnerTeamId;
    public EndReason reason;

    public virtual void CopyPropertiesTo(GameResultBase target)
    {
        target.winnerTeamId = winnerTeamId;
        target.reason = reason;
        target.frame = frame;
    }

    public override string ToString() => $"[{GetType().Name} winner={winnerTeamId} reason={reason} Frame={frame}]";
}

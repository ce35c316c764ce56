namespace Velkas.Simulation.Signals;

public interface IOnGameStarted
{
    void OnGameStarted(Frame frame, ref GameController gameController);
}

public interface IOnGameEnded
{
    void OnGameEnded(Frame frame, ref GameController gameController);
}

/// <summary>Each call runs the receivers at once, and tells the view too where an event of the same name exists.</summary>
public static class MatchSignals
{
    public static void SignalGameStarted(this Frame frame)
    {
        foreach (IOnGameStarted receiver in frame.Receivers<IOnGameStarted>())
            receiver.OnGameStarted(frame, ref frame.gameController);
        frame.Raise(new EventOnGameStarted());
    }

    public static void SignalGameEnded(this Frame frame)
    {
        foreach (IOnGameEnded receiver in frame.Receivers<IOnGameEnded>())
            receiver.OnGameEnded(frame, ref frame.gameController);
        frame.Raise(new EventOnGameEnded());
    }
}

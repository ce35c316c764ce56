/*
 * Asks for the tutorial scorpion, but only in a tutorial game and while none exists, so a repeated
 * request adds no second one.
 */
namespace Velkas.Simulation.Commands;

public sealed class FtueSpawnScorpionCommand : GameCommandBase
{
    public override void Execute(Frame frame)
    {
        if (frame.gameController.gameType == GameType.Tutorial && !FtueCampSpawnUtils.AnyScorpionEntityExists(frame))
            FtueCampSpawnUtils.TrySpawnFtueScorpion(frame);
    }
}

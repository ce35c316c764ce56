/*
 * Gives the frame typed shortcuts; gameController and InputOf return refs, so writes through them
 * change the frame's own data.
 */
namespace Velkas.Simulation.Match;

/// <summary>The game's own view of a frame.</summary>
public static class MatchFrame
{
    extension(Frame frame)
    {
        public ref GameController gameController => ref frame.Global<GameController>();

        // The cast throws if the match runs on another kind of MatchConfig.
        public RuntimeConfig runtimeConfig => (RuntimeConfig)frame.config;

        public ref Input InputOf(int player) => ref frame.Input<Input>(player);
    }
}

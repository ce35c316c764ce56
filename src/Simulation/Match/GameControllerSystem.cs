/*
 * Moves the match's single GameController through Prepare, Running and Ended. Update advances
 * gameTime and, when a phase is over, sends a signal; the handlers OnGameStarted and OnGameEnded
 * then write the new state. Bots come in on the first running tick that finds a player in the
 * list. Ending the game disables this system as well, so the clock stops together with navigation
 * and physics.
 */
namespace Velkas.Simulation.Match;

/// <summary>Starts the match, brings in the bots and runs the round timer.</summary>
public sealed class GameControllerSystem : GameSystem, IOnGameStarted, IOnGameEnded
{
    public const int playerTeamId = 1;
    public const int nonPlayerTeamId = 2;

    /// <summary>Seconds between refreshes of the match's task progress. The rules themselves never read it.</summary>
    public static Fixed gameTaskProgressUpdateDelayMax => 1;

    /// <summary>
    /// gamePrepareDuration is not set here and so is 0: unless other code raises it, 0 &lt; 0 fails
    /// and the first Update signals the start.
    /// </summary>
    public override void OnInit(Frame frame) => frame.gameController = new GameController
    {
        gameState = GameState.Prepare,
        gameType = frame.runtimeConfig.gameType,
        gameDuration = MagicNumbers.gameRoundTime,
        players = frame.AllocateList<EntityId>(),
        heroBattleStats = frame.AllocateList<HeroBattleStat>(),
    };

    public override void Update(Frame frame)
    {
        ref GameController game = ref frame.gameController;
        if (game.gameState == GameState.Prepare)
        {
            if (game.gameTime < game.gamePrepareDuration)
                game.gameTime += frame.deltaTime;
            else
                frame.SignalGameStarted();
        }

        // The state is read again through the ref, so a start already handled during the signal
        // lets this same tick go on to the bots and the clock.
        if (game.gameState != GameState.Running)
            return;
        AddBotsOnce(frame, ref game);
        if (!GameModeRules.GameTypeUsesRoundTimer(game.gameType))
            return;
        if (game.gameTime < game.gameDuration)
            game.gameTime += frame.deltaTime;
        // Tested after the addition, so the round ends in the tick that reaches the limit: with a
        // duration of 10 and ticks of 0.5, that is the 20th.
        if (game.gameTime >= game.gameDuration)
            FinishGame(frame);
    }

    /// <summary>
    /// Outside Running this only logs, so a repeated call after the end sends no second signal.
    /// </summary>
    public static void FinishGame(Frame frame)
    {
        SimLog.Debug("[GameController] FinishGame");
        if (frame.gameController.gameState == GameState.Running)
            frame.SignalGameEnded();
    }

    public void OnGameStarted(Frame frame, ref GameController gameController)
    {
        SimLog.Debug("[GameController] OnGameStarted");
        gameController.gameState = GameState.Running;
        // gameTime has been counting the preparation until now; the round needs its own count from
        // 0.
        gameController.gameTime = 0;
        frame.List(gameController.heroBattleStats).Clear();
    }

    public void OnGameEnded(Frame frame, ref GameController gameController)
    {
        SimLog.Debug("[GameController] OnGameEnded");
        gameController.gameState = GameState.Ended;
        frame.Disable<GameControllerSystem>();
        frame.Disable<NavigationSystem>();
        frame.Disable<PhysicsSystem>();
    }

    // The lists stay: the result is read from them some seconds after the end.
    public override void OnDisabled(Frame frame) => SimLog.Debug("[GameController] OnDisabled");

    /// <summary>
    /// The choice is made once. The flag is set even when no bots were added, so a Survival match
    /// decided with a playerCount of 1 stays without them if someone joins later.
    /// </summary>
    static void AddBotsOnce(Frame frame, ref GameController game)
    {
        if (game.botsAddedForMultiplayer || frame.List(game.players).count == 0)
            return;
        if (game.gameType == GameType.Survival && frame.playerCount >= 2)
            CoopOnlineBots.AddBots(frame);
        else if (game.gameType == GameType.Deathmatch)
            PlayerSystem.AddBotPlayersForMultiplayer(frame);
        game.botsAddedForMultiplayer = true;
    }
}

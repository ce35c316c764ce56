/*
 * Lets the player switch the squad's autopilot and shows whether it runs. A tap only sends a
 * command with the wanted state; the label and highlight change later, when Tick reads the new
 * state from the session's frame. Initialize must run before either works, as it supplies the
 * view, the subscription and the ticking.
 */
using Platform.Deterministic.Frames;
using Platform.SceneLink;
using Velkas.Simulation.Autopilot;
using Velkas.Simulation.Commands;

namespace Velkas.Client.View.Ui;

/// <summary>The squad autopilot's switch. Its label follows the match's state, not the last tap.</summary>
public sealed class PlayerBotTogglePanel : UiElement
{
    public const string onText = "Bot: On";
    public const string offText = "Bot: Off";

    public Button? botToggleButton;
    public Text? botToggleLabel;
    public SceneObject? botActiveHighlight;
    public GameView? gameView;

    EntityId playerEntity => gameView?.localPlayerUiController?.playerEntity ?? EntityId.none;

    public void Initialize(GameView view)
    {
        gameView = view;
        botToggleButton?.clicked += OnBotToggleTap;
        callTick = true;
    }

    public void OnBotToggleTap()
    {
        if (!Session.isRunning || Session.game is not { } game || playerEntity.isNone)
            return;
        // A player without the bot component counts as switched off, so the first tap asks for
        // true. After that the request is the opposite of the predicted state: active gives false,
        // inactive gives true.
        bool active = !game.predictedFrame.TryGet(playerEntity, out PlayerBotController bot) || !bot.active;
        game.SendCommand(new SetBotActiveCommand { playerEntity = playerEntity, active = active });
    }

    protected override void Tick()
    {
        // Without a running session or a bot component, the label and highlight keep what they
        // last showed.
        if (!Session.isRunning || Session.frame is not { } frame || !frame.TryGet(playerEntity, out PlayerBotController bot))
            return;
        botToggleLabel?.text = bot.active ? onText : offText;
        if (botActiveHighlight != null && botActiveHighlight.isActive != bot.active)
            botActiveHighlight.isActive = bot.active;
    }

    public override void Dispose()
    {
        botToggleButton?.clicked -= OnBotToggleTap;
        base.Dispose();
    }
}

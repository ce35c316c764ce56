/*
 * Runs whole matches and checks how the game view and its HUD follow them from launch to shutdown.
 * The tests change the match by sending commands or by writing into its frames, then play on until
 * the view has caught up. Commands take effect only some frames after they are sent, so the
 * helpers and tests wait for the result in the frame before they judge the HUD.
 */
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.Scene;
using Platform.SceneLink;
using Velkas.Client.View;
using Velkas.Client.View.Ui;
using Velkas.Simulation.Commands;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Units;
using Zorv.Engine;

namespace Velkas.Client.Tests.View;

public class GameViewTests
{
    [Fact]
    public void A_launched_match_shows_its_hud_bound_to_the_controlled_hero()
    {
        using var match = new TestMatch();
        Assert.Equal(match.controller.controlEntity, match.hud.controlEntity);
        match.app.Play(0.5f);
        Assert.Equal(3, match.ui.squadPanel.items.Count);
        Assert.Equal(2, match.ui.abilitiesPanel.items.Count);
        Assert.Empty(match.errors);
    }

    [Fact]
    public void After_the_autopilot_the_hud_moves_to_the_hero_that_the_squad_follows_by_then()
    {
        using var match = new TestMatch();
        EntityId first = match.hud.controlEntity, second = match.frame.List(match.controller.units)[1];
        Autopilot(match, true);
        match.game.SendCommand(new SetControlUnitCommand { playerEntity = match.hud.playerEntity, controlEntity = second });
        match.app.PlayUntil(() => match.controller.controlEntity == second, 2);
        // The simulation has switched heroes by now; two more frames give the HUD its chance to
        // follow, so that staying on the first hero means something.
        match.app.Step(2);
        Assert.Equal(first, match.hud.controlEntity);

        Autopilot(match, false);
        match.app.PlayUntil(() => match.hud.controlEntity == second, 2);
    }

    [Fact]
    public void The_round_flashes_once_as_it_runs_out_and_the_match_ends_ten_seconds_after_the_round()
    {
        using var match = new TestMatch();
        // With 1.5 s left, both the flash and the end of the round fall within the waits of 2 s
        // below.
        EndRoundIn(match, seconds: 1.5f);
        match.app.PlayUntil(() => Flashes(match) == 1, 2);
        match.app.PlayUntil(() => match.frame.gameController.gameState == GameState.Ended, 2);
        // Still one after the end: the last moments of the round must not start a second flash.
        Assert.Equal(1, Flashes(match));

        // Nine seconds are too few and eleven enough, which brackets the ten-second delay without
        // depending on the exact frame.
        match.app.Play(9);
        Assert.True(Session.isRunning);
        match.app.PlayUntil(() => !Session.isRunning, 2);
        match.app.Step(2);
        Assert.Null(GameView.instance);
    }

    [Fact]
    public void The_quit_dialog_goes_with_the_match()
    {
        using var match = new TestMatch();
        ModalWindow dialog = match.view!.ShowQuitDialog()!;
        match.app.Step();
        Assert.Same(dialog, ZorvUi.required.windows.currentWindow);

        Session.Shutdown();
        // The shutdown is not instant for the view; the dialog is destroyed during the frames that
        // follow.
        match.app.Step(3);
        Assert.False(dialog.IsAlive());
        Assert.Null(ZorvUi.required.windows.currentWindow);
    }

    [Theory]
    [InlineData(GameType.Survival, false, true)]
    [InlineData(GameType.Survival, true, false)]
    [InlineData(GameType.Tutorial, false, false)]
    public void The_leave_button_shows_past_the_border_except_in_the_first_camp(GameType type, bool inside, bool shown)
    {
        using var match = new TestMatch("01_Camp", type);
        Frame frame = match.frame;
        // The border lies between 10 and 30 units from the map's edge, so the two distances fall
        // on either side of it.
        int far = frame.map.worldSize / 2 - (inside ? 30 : 10);
        frame.Get<FixedTransform>(match.hud.controlEntity).position = new FixedVector3(far, 0, 0);
        // Asked without running a frame, so the simulation cannot move the hero away from the
        // position just written.
        Assert.Equal(shown, match.ui.leaveAreaPanel.IsNeedToShowLeaveButton());
    }

    /// <summary>
    /// Sends the switch as a player command and returns once the bot component carries the new
    /// value, so callers can rely on it.
    /// </summary>
    static void Autopilot(TestMatch match, bool on)
    {
        match.game.SendCommand(new SetBotActiveCommand { playerEntity = match.hud.playerEntity, active = on });
        match.app.PlayUntil(() => match.frame.Get<Velkas.Simulation.Autopilot.PlayerBotController>(match.hud.playerEntity).active == on, 2);
    }

    /// <summary>Shortens the round in both frames, since the predicted one starts again from the verified one.</summary>
    static void EndRoundIn(TestMatch match, float seconds)
    {
        foreach (Frame frame in new[] { match.game.verifiedFrame, match.game.predictedFrame })
        {
            // The ref makes the write land in the frame itself and not in a copy.
            ref GameController game = ref frame.gameController;
            // Scales seconds to the raw fixed-point unit, so 1.5 becomes one and a half times
            // RawOne, and counts from the current game time.
            game.gameDuration = game.gameTime + Fixed.FromRaw((long)(seconds * Fixed.RawOne));
        }
    }

    /// <summary>
    /// Counts only flashes that are active up through all their parents, so a hidden one does not
    /// add to the number.
    /// </summary>
    static int Flashes(TestMatch match) =>
        match.ui.sceneObject.GetAllInChildren<TimeOverFlashAnimation>().Count(flash => flash.sceneObject.isActiveInHierarchy);
}

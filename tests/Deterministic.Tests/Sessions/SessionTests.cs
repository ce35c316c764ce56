/*
 * Tests the session runner by playing SparkGame through different transports and comparing frames,
 * checksums and the events heard. The simplest tests use the default transport, the rollback tests
 * a LocalTransport that confirms late, and the network tests a LaggingRoom whose clock, room.now,
 * the test moves on before the peers run their ticks. Since the game's input follows a fixed
 * script, two games run alike must end alike, and a difference points to the runner or the frame
 * state. The last test leaves the runner out and feeds the record codec damaged bytes.
 */
using CsCheck;
using Platform.Deterministic.Sessions;
using Platform.FixedPoint;
using TestSupport;

namespace Deterministic.Tests.Sessions;

public class SessionTests
{
    [Fact]
    public void Rolling_back_eight_ticks_at_every_tick_changes_neither_state_nor_events()
    {
        SparkGame straight = new(), rolled = new(new LocalTransport(confirmationDelay: 8));
        for (int tick = 1; tick <= 600; tick++)
        {
            foreach (SparkGame game in new[] { straight, rolled })
            {
                // True at ticks 1, 51 and so on up to 551, which makes the 12 shouts counted at
                // the end.
                if (tick % 50 == 1)
                    game.SendCommand(new ShoutCommand { word = tick });
                game.runner.RunTicks(1);
                Assert.Equal((tick - 1, tick), (game.previousFrame.tick, game.predictedFrame.tick));
            }
            // Compared on every tick, so that a rollback which goes wrong shows at the tick where
            // it happens.
            Assert.Equal(straight.predictedFrame.Checksum(), rolled.predictedFrame.Checksum());
        }
        // Proves that the two games took different paths: without rollbacks in the second, the
        // equal checksums would say nothing.
        Assert.Equal((0, 8), (straight.runner.maxRollback, rolled.runner.maxRollback));
        Assert.Equal(straight.heard, rolled.heard);
        // The global is part of the frame and counts sparks thrown, while heard collects events
        // outside it. They agree only if simulating a tick again neither repeats nor loses an
        // event.
        Assert.Equal(rolled.predictedFrame.Global<long>(), rolled.heard.OfType<Sparked>().Count());
        Assert.Equal(12, rolled.heard.OfType<Shouted>().Count());
    }

    [Fact]
    public void The_checksum_is_the_same_in_every_process_and_build()
    {
        var game = new SparkGame();
        game.runner.RunTicks(300);
        // Pins the outcome of these 300 ticks. A change to the systems, the scripted input, the
        // seed or the checksum itself changes the number, and it must then be replaced on purpose.
        Assert.Equal(10041820383227535587UL, game.verifiedFrame.Checksum());
    }

    [Fact]
    public void Commands_wait_for_the_join_and_go_one_a_tick()
    {
        var game = new SparkGame();
        game.SendCommand(new ShoutCommand { word = 7 });
        game.SendCommand(new ShoutCommand { word = -8 });
        game.runner.RunTicks(5);
        // Both were sent before the first tick, yet the first is heard at tick 2, after the join,
        // and the second at tick 3, in the order sent.
        Assert.Equal([new Shouted(0, 7, 2), new Shouted(0, -8, 3)], game.heard.OfType<Shouted>());
        var joined = (SparkJoinData)game.verifiedFrame.JoinDataOf(0)!;
        Assert.Equal("Žofia", joined.playerNickname);
        Assert.Equal([3, 4], joined.levels);
    }

    [Fact]
    public void A_listener_s_input_wins_over_the_bot_s_and_a_held_button_is_pressed_once()
    {
        var game = new SparkGame();
        // The assignment yields the button just set, so isDown is true and the listener reports
        // that it gave the input.
        game.pollInput += (int _, ref SparkInput input) => (input.fire = true).isDown;
        game.runner.RunTicks(20);
        // One press throws two sparks, hence two equal events at tick 1. The bot's script lets go
        // and presses again within 20 ticks, so its input would have made more.
        Assert.Equal([new Sparked(0, 1), new Sparked(0, 1)], game.heard);
    }

    [Fact]
    public void Frame_time_turns_into_ticks_and_a_hitch_is_not_made_up_for()
    {
        var game = new SparkGame();
        for (int i = 0; i < 30; i++)
            game.runner.Update(TimeSpan.FromSeconds(1.0 / 30));
        // Half a tick at 60 a second: too little for a new tick, so it shows up as an
        // interpolation of one half.
        game.runner.Update(TimeSpan.FromSeconds(1.0 / 120));
        Assert.Equal((60, Fixed.half), (game.predictedFrame.tick, game.runner.interpolation));
        game.runner.Update(TimeSpan.FromHours(1));
        // The hour adds only 15 ticks to the 60, and the rest of the time is dropped.
        Assert.Equal(75, game.predictedFrame.tick);
    }

    [Fact]
    public void A_handler_may_end_the_session_and_the_last_frame_stays_readable()
    {
        var game = new SparkGame();
        List<int> destroyedAt = [];
        game.events.Subscribe<Sparked>(this, _ => game.runner.Shutdown());
        game.runner.gameDestroyed += ended => destroyedAt.Add(ended.predictedFrame.tick);
        game.runner.Update(TimeSpan.FromSeconds(0.2));
        game.runner.Dispose();
        // The 0.2 s are worth 12 ticks, but the handler stops the game in the first. Dispose
        // afterwards does not raise gameDestroyed a second time.
        Assert.Equal([1], destroyedAt);
        // The press at tick 1 raises two events; the second is no longer delivered after the
        // shutdown.
        Assert.Single(game.heard);
    }

    [Fact]
    public void A_late_joiner_catches_up_and_both_peers_agree_despite_wrong_guesses_and_junk()
    {
        var room = new LaggingRoom(lag: 6);
        LaggingRoom.Peer firstLine = room.Connect(0), secondLine = room.Connect(1);
        SparkGame first = new(firstLine, players: 8), second = new(secondLine, players: 8);
        PlayerTick junk = room.At(900, player: 2);
        // Both peers receive these bytes for a player with no game behind it and must turn them
        // down alike, or their checksums would part.
        junk.input = junk.command = junk.join = [0, 255, 255];
        for (room.now = 1; room.now <= 1300; room.now++)
        {
            first.runner.RunTicks(1);
            if (room.now > 700)
                second.runner.RunTicks(1);
        }
        Assert.Equal(21, secondLine.checksums.Count);
        Assert.Equal(firstLine.checksums, secondLine.checksums);
        // The second peer ran its first tick at 701 and has still reached 1300; its verified frame
        // trails by the lag of 6.
        Assert.Equal((1, 1300, 1294), (second.localPlayer, second.predictedFrame.tick, second.verifiedFrame.tick));
        Assert.Equal(2, first.verifiedFrame.Count<Thrower>());
        Sparked[] sparks = [.. second.heard.OfType<Sparked>()];
        // Each press raises two equal events, so a count other than 2 means that a wrong guess
        // lost or repeated one.
        Assert.All(sparks.CountBy(spark => spark), pair => Assert.Equal(2, pair.Value));
        Assert.Contains(sparks, spark => spark.player == 0);
        // Ticks from long before the join are caught up on without their events being handed on.
        Assert.DoesNotContain(sparks, spark => spark.tick < 480);
    }

    [Fact]
    public void A_silent_line_stalls_the_session_and_a_lost_one_ends_it()
    {
        var room = new LaggingRoom(lag: 0);
        LaggingRoom.Peer line = room.Connect(0);
        var game = new SparkGame(line);
        line.isSilent = true;
        for (room.now = 1; room.now < 200; room.now++)
            game.runner.RunTicks(1);
        // With nothing confirmed, prediction runs to its limit and stays there, however often the
        // runner is called.
        Assert.Equal((true, SessionRunner.MaxPrediction), (game.runner.isStalled, game.predictedFrame.tick));
        line.isSilent = false;
        game.runner.RunTicks(1);
        // The loop left room.now at 200, and a single call makes up all the ticks missed.
        Assert.Equal((false, 200), (game.runner.isStalled, game.predictedFrame.tick));
        line.isConnected = false;
        game.runner.RunTicks(1);
        Assert.Equal(ShutdownCause.ConnectionLost, game.runner.shutdownCause);
    }

    [Theory]
    [InlineData(0), InlineData(8)]
    public void A_steady_tick_allocates_nothing(int rollback)
    {
        // Recording is off because the growing list of events would itself allocate.
        var game = new SparkGame(new LocalTransport(rollback), recordsEvents: false);
        // A long warm-up, so that buffers which grow and code that runs for the first time do
        // their allocating before the measurement.
        game.runner.RunTicks(3000);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.runner.RunTicks(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Damaged_records_are_refused_without_an_exception()
    {
        byte[] whole = RecordCodec.Encode(new SparkJoinData { playerNickname = "Ann", levels = [1, 200] });
        // Tries every cut from no bytes to one short of the whole.
        for (int length = 0; length < whole.Length; length++)
            Assert.Null(RecordCodec.Decode(typeof(SparkJoinData), whole.AsSpan(0, length)));
        // Random bytes may happen to decode, so the result is ignored and only an exception fails
        // the test.
        Gen.Byte.Array[0, 40].Sample(bytes => { RecordCodec.Decode(typeof(SparkJoinData), bytes); }, iter: 2000);
    }
}

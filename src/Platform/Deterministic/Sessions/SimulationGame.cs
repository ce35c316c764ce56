using System.Buffers;

namespace Platform.Deterministic.Sessions;

/// <summary>
/// A running match as the view sees it: frames to read, events to hear, and the way in for joins and commands. A "local
/// slot" counts this machine's players from 0; a "player" is the session's number, the same on all peers.
/// </summary>
public abstract class SimulationGame
{
    readonly Type joinDataType;
    readonly Type[] commandTypes;
    readonly Queue<byte[]>[] waitingCommands = [.. Enumerable.Range(0, MatchSetup.MaxPlayers).Select(_ => new Queue<byte[]>())];
    SessionRunner? attachedRunner;

    // Output only: a peer may send a refused join every tick, and one line says it.
    int refusedPlayers;

    private protected SimulationGame(Type joinDataType, Type[] commandTypes)
    {
        this.joinDataType = joinDataType;
        this.commandTypes = commandTypes;
    }

    public SessionRunner runner => attachedRunner ?? throw new InvalidOperationException("The game has no runner yet.");
    public EventDispatcher events { get; } = new();

    /// <summary>The newest state that all peers agree on.</summary>
    public Frame verifiedFrame => runner.timeline.verified;

    /// <summary>The newest state, guesses included. Ask each time: it is not always the same object.</summary>
    public Frame predictedFrame => runner.timeline.predicted;

    /// <summary>The state one tick before <see cref="predictedFrame"/>, for interpolation.</summary>
    public Frame previousFrame => runner.timeline.previous;

    /// <summary>The player number of local slot 0.</summary>
    public int localPlayer => PlayerOf(0);

    /// <summary>A bit for each local slot in use. Slot 0 is polled even before it has joined.</summary>
    internal int localSlots { get; private set; } = 1;

    internal int PlayerOf(int localSlot) => runner.transport.PlayerOf(localSlot);

    public bool IsLocal(int player)
    {
        for (int slot = 0; slot < MatchSetup.MaxPlayers; slot++)
        {
            if ((localSlots >> slot & 1) != 0 && PlayerOf(slot) == player)
                return true;
        }
        return false;
    }

    public void AddPlayer(int localSlot, JoinData data)
    {
        int player = PlayerOf(localSlot);
        if (player < 0 || player >= verifiedFrame.playerCount)
            throw new ArgumentOutOfRangeException(nameof(localSlot), localSlot, "The session has no such slot.");
        if (data.GetType() != joinDataType)
            throw new ArgumentException($"This game's join data is {joinDataType.Name}.", nameof(data));
        localSlots |= 1 << localSlot;
        runner.transport.SendJoin(player, RecordCodec.Encode(data));
    }

    /// <summary>Queues a command. One is sent in each tick, and none before its sender has joined.</summary>
    public void SendCommand(Command command, int localSlot = 0)
    {
        int kind = Array.IndexOf(commandTypes, command.GetType());
        if (kind < 0)
            throw new ArgumentException($"{command.GetType().Name} is not one of this game's commands.", nameof(command));
        waitingCommands[localSlot].Enqueue([(byte)kind, .. RecordCodec.Encode(command)]);
    }

    /// <summary>
    /// Join data comes from other machines. The answer must depend on nothing but the arguments, and must not be an
    /// exception. A game may bring the numbers of an accepted join within bounds in place: what is fed is what it leaves.
    /// </summary>
    protected virtual bool AcceptsJoin(Frame frame, JoinData data) =>
        !data.playerAvatar.isValid || frame.Find(data.playerAvatar) != null;

    internal void Attach(SessionRunner owner) =>
        attachedRunner = attachedRunner == null ? owner : throw new InvalidOperationException("A game can run only once.");

    /// <summary>Asks what a local player does in the coming tick.</summary>
    internal void Poll(int localSlot, PlayerTick into)
    {
        into.input = PollInput(localSlot);
        bool hasJoined = predictedFrame.JoinDataOf(PlayerOf(localSlot)) != null;
        into.command = hasJoined && waitingCommands[localSlot].TryDequeue(out byte[]? command) ? command : [];
    }

    /// <summary>Whatever cannot be read counts as not sent, on every peer alike.</summary>
    internal void Feed(Frame frame, TickData tick)
    {
        for (int player = 0; player < MatchSetup.MaxPlayers; player++)
        {
            PlayerTick sent = tick.players[player];
            FeedInput(frame, player, sent.input);
            if (sent.command is [var kind, .. var fields] && kind < commandTypes.Length)
                frame.FeedCommand(player, (Command?)RecordCodec.Decode(commandTypes[kind], fields));
            if (sent.join.IsEmpty)
                continue;
            if (player < frame.playerCount && RecordCodec.Decode(joinDataType, sent.join) is JoinData data
                && AcceptsJoin(frame, data))
                frame.FeedJoin(player, data);
            else if ((refusedPlayers & 1 << player) == 0)
            {
                refusedPlayers |= 1 << player;
                SimLog.Warning($"The join data of player {player} was refused; later refusals of it are not logged.");
            }
        }
    }

    private protected abstract ReadOnlySpan<byte> PollInput(int localSlot);

    private protected abstract void FeedInput(Frame frame, int player, ReadOnlySpan<byte> bytes);
}

/// <summary>Returns true if it has set the input of that local slot.</summary>
public delegate bool InputPoll<TInput>(int localSlot, ref TInput input) where TInput : unmanaged;

/// <summary>The base of a game's session class.</summary>
/// <param name="commandTypes">Their order gives each its number on the wire.</param>
public class SimulationGame<TInput>(Type joinDataType, params Type[] commandTypes) : SimulationGame(joinDataType, commandTypes)
    where TInput : unmanaged
{
    readonly ArrayBufferWriter<byte> polled = new();

    /// <summary>Raised once for each new tick and local slot, never for a re-simulated tick.</summary>
    public event InputPoll<TInput>? pollInput;

    /// <summary>Asked for a local player whose input no listener has set.</summary>
    public virtual bool TryProvideBotInput(Frame frame, int player, out TInput input)
    {
        input = default;
        return false;
    }

    private protected override ReadOnlySpan<byte> PollInput(int localSlot)
    {
        TInput input = default;
        bool isSet = false;
        foreach (InputPoll<TInput> listener in Delegate.EnumerateInvocationList(pollInput))
            isSet |= listener(localSlot, ref input);
        if (!isSet && !TryProvideBotInput(predictedFrame, PlayerOf(localSlot), out input))
            return [];
        polled.ResetWrittenCount();
        StructCodec<TInput>.Write(polled, input);
        return polled.WrittenSpan;
    }

    private protected override void FeedInput(Frame frame, int player, ReadOnlySpan<byte> bytes) =>
        frame.FeedInput(player, StructCodec<TInput>.TryRead(ref bytes, out TInput input) ? input : default);
}

/*
 * Checks the rules a simulation frame keeps for entities, components, signals, lists, copies and
 * checksums. NewFrame builds an empty frame with the given systems, and Spawn adds an entity whose
 * points identify it in later checks. Tests of rollback make a second frame from the same setup,
 * copy the state into it, change the first and copy back. Witness and Quitter are systems that act
 * from inside component signals, where the order of events matters most.
 */
using System.Runtime.InteropServices;
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.Deterministic.Systems;

namespace Deterministic.Tests.Frames;

public class FrameTests
{
    [Fact]
    public void A_stale_id_fails_every_lookup_even_when_its_index_is_reused()
    {
        Frame frame = NewFrame();
        EntityId old = Spawn(frame, 1);
        frame.Destroy(old);
        // Stepping the frame here lets the destroyed entity's index be given out again, which the
        // equal indexes below confirm.
        frame.Simulate();
        EntityId reused = Spawn(frame, 2);
        Assert.Equal(old.index, reused.index);
        Assert.False(frame.Exists(old) || frame.Has<Score>(old) || frame.TryGet(old, out Score _));
        // Changes through a stale id report false and do nothing; only Get throws, as it has no
        // reference to return.
        Assert.False(frame.Add<Tag>(old) || frame.Remove<Score>(old) || frame.Destroy(old) || frame.Exists(EntityId.none));
        Assert.Throws<InvalidOperationException>(() => frame.Get<Score>(old));
        Assert.Equal(2, frame.Get<Score>(reused).points);
    }

    [Fact]
    public void A_loop_and_its_references_survive_creation_and_destruction()
    {
        Frame frame = NewFrame();
        EntityId[] ids = [Spawn(frame, 1), Spawn(frame, 2), Spawn(frame, 3)];
        List<EntityId> visited = [];
        foreach (EntityId entity in frame.With<Score>())
        {
            // This reference stays in use while the spawns below make the storage grow, so the
            // later write must still land in the live component.
            ref Score held = ref frame.Get<Score>(entity);
            // Destroyed before the loop reaches it, so it must be skipped. On the next pass the id
            // is stale and the call has no effect.
            frame.Destroy(ids[1]);
            for (int i = 0; i < 500; i++)
                Spawn(frame, 0);
            held.points += 10;
            visited.Add(entity);
        }
        Assert.Equal([ids[0], ids[2]], visited);
        Assert.Equal([11, 13], visited.Select(entity => frame.Get<Score>(entity).points));
        // Three entities less one destroyed, plus 500 from each of two passes, makes 1002. None of
        // the new ones was visited.
        Assert.Equal((1002, 1002), (frame.entityCount, frame.With<Score>().ToList().Count));
    }

    [Fact]
    public void Component_signals_fire_once_with_readable_data_even_if_a_receiver_destroys_the_entity()
    {
        var witness = new Witness();
        Frame frame = NewFrame(witness);
        EntityId removed = Spawn(frame, 1), destroyed = Spawn(frame, 2);
        // Adding a component that is already there is refused: the old points stay, and no "+9" is
        // announced.
        Assert.False(frame.Add(removed, new Score { points = 9 }));
        frame.Remove<Score>(removed);
        frame.Destroy(destroyed);
        // The witness destroys the entity while its removal is being announced, yet each minus
        // appears once.
        Assert.Equal(["+1", "+2", "-1", "-2"], witness.seen);
        Assert.Equal((0, 0), (frame.entityCount, frame.Count<Score>()));
    }

    [Fact]
    public void Later_receivers_still_run_when_one_disables_itself_and_a_rollback_enables_it_again()
    {
        var witness = new Witness();
        // Quitter comes first, so it disables itself before the witness has had its turn.
        Frame frame = NewFrame(new Quitter(), witness), saved = new(frame.setup);
        // Saved while Quitter is still enabled, since copying back has to restore that as well.
        saved.CopyFrom(frame);
        Spawn(frame, 1);
        Assert.Equal(["+1"], witness.seen);
        Assert.False(frame.IsEnabled<Quitter>());
        frame.CopyFrom(saved);
        Assert.True(frame.IsEnabled<Quitter>());
    }

    [Fact]
    public void Lists_grow_keep_their_order_and_are_copied_deeply()
    {
        Frame frame = NewFrame(), copy = new(frame.setup);
        // Freeing clears the handle it is given, so this second copy is needed to show that an old
        // handle is refused.
        ListHandle<int> handle = frame.AllocateList<int>(capacity: 2), stale = handle;
        // Five items in room for two force the list to grow. It is looked up anew for each one.
        for (int i = 0; i < 5; i++)
            frame.List(handle).Add(i);
        copy.CopyFrom(frame);
        frame.List(handle).Remove(1);
        Assert.Equal([0, 2, 3, 4], frame.List(handle).ToArray());
        // The copy still has all five, so it shares no storage with the list that was changed.
        Assert.Equal([0, 1, 2, 3, 4], copy.List(handle).ToArray());
        frame.FreeList(ref handle);
        Assert.False(handle.isAllocated);
        Assert.Throws<InvalidOperationException>(() => frame.List(stale));
    }

    [Fact]
    public void Every_kind_of_state_moves_the_checksum_and_is_undone_by_a_copy()
    {
        Frame frame = NewFrame(new Witness()), saved = new(frame.setup);
        EntityId entity = Spawn(frame, 1);
        saved.CopyFrom(frame);
        // Each action touches one kind of state. Some are easily missed: an empty list, a zero
        // added to a list, a random draw that changes no entity, and a disabled system, for which
        // the frame needs a Witness.
        Action[] changes =
        [
            () => frame.Create(), () => frame.Add<Tag>(entity), () => frame.Get<Score>(entity).isFinal = true,
            () => frame.Global<Score>().points = 1, () => frame.GlobalList<int>().Add(0), () => frame.AllocateList<int>(),
            () => frame.random.Next(), frame.Disable<Witness>, () => frame.Input<int>(7) = 1, frame.Simulate,
        ];
        foreach (Action change in changes)
        {
            change();
            Assert.NotEqual(saved.Checksum(), frame.Checksum());
            // Undoing each change gives the next one the same starting point and shows that the
            // copy restores that kind of state.
            frame.CopyFrom(saved);
            Assert.Equal(saved.Checksum(), frame.Checksum());
        }
    }

    [Fact]
    public void Neither_padding_nor_reading_moves_the_checksum()
    {
        Frame frame = NewFrame();
        EntityId entity = Spawn(frame, 1);
        ulong before = frame.Checksum();
        // Score has a bool at byte 0 and a long at byte 8, so bytes 1 to 7 are padding. Filling
        // them must not count, or equal states could differ in their checksums.
        MemoryMarshal.AsBytes(new Span<Score>(ref frame.Get<Score>(entity)))[1..8].Fill(0xAB);
        // Asking for a global or a list that was never used must not count as a change either.
        _ = (frame.Has<Tag>(entity), frame.Global<long>(), frame.GlobalList<short>());
        Assert.Equal(before, frame.Checksum());
    }

    [Fact]
    public void The_first_checksum_of_a_new_kind_of_state_allocates_nothing()
    {
        // Built with this assembly, unlike NewFrame, so that the database knows Medal beforehand.
        // No other test here uses Medal, which keeps this checksum the first for its kind.
        var frame = new Frame(new MatchSetup(new AssetDatabase(typeof(FrameTests).Assembly), new MatchConfig(), 1, []));
        frame.Add(frame.Create(), new Medal { isGold = true, count = 3 });
        // Counts only this thread's allocations, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ulong sum = frame.Checksum();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(0ul, sum);
    }

    static Frame NewFrame(params GameSystem[] systems) => new(new MatchSetup(new AssetDatabase(), new MatchConfig(), 1, systems));

    static EntityId Spawn(Frame frame, int points)
    {
        EntityId entity = frame.Create();
        frame.Add(entity, new Score { points = points });
        return entity;
    }

    struct Tag : IComponent;

    // Public, so that the asset database finds it among the types content may name.
    public struct Medal : IComponent
    {
        public bool isGold;
        public int count;
    }

    /// <summary>
    /// The order of the fields matters: the bool in front of the long creates the padding that the
    /// checksum test fills.
    /// </summary>
    struct Score : IComponent
    {
        public bool isFinal;
        public long points;
    }

    sealed class Witness : GameSystem, IComponentAdded<Score>, IComponentRemoved<Score>
    {
        public List<string> seen { get; } = [];

        public void OnAdded(Frame frame, EntityId entity, ref Score score) => seen.Add($"+{score.points}");

        public void OnRemoved(Frame frame, EntityId entity, ref Score score)
        {
            // Reads through the frame and not the reference passed in, to prove that the component
            // can still be looked up during its removal.
            seen.Add($"-{frame.Get<Score>(entity).points}");
            frame.Destroy(entity);
        }
    }

    /// <summary>
    /// Disables itself on the first signal it gets, while later receivers are still waiting for
    /// theirs.
    /// </summary>
    sealed class Quitter : GameSystem, IComponentAdded<Score>
    {
        public void OnAdded(Frame frame, EntityId entity, ref Score score) => frame.Disable<Quitter>();
    }
}

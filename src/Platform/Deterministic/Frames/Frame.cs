using System.Runtime.CompilerServices;

namespace Platform.Deterministic.Frames;

/// <summary>
/// The whole state of a match at one tick. References to components and globals stay good for the rest of the tick,
/// whatever is created or destroyed meanwhile.
/// </summary>
public sealed class Frame
{
    readonly StoreSet stores = new();
    readonly EntityTable entities = new();
    readonly JoinData?[] joinData = new JoinData?[MatchSetup.MaxPlayers];
    readonly Command?[] commands = new Command?[MatchSetup.MaxPlayers];
    readonly List<(int player, JoinData data)> arrivals = [];
    readonly List<IFrameCache> caches = [];
    Header header;
    long runCount;

    public Frame(MatchSetup setup)
    {
        this.setup = setup;
        header.random = new FixedRandom(setup.config.seed);
        header.enabledSystems = setup.systems.enabledAtStart;
    }

    public MatchSetup setup { get; }
    public AssetDatabase assets => setup.assets;
    public MatchConfig config => setup.config;
    public Map map => setup.map;

    /// <summary>The session's number of player slots, taken or not.</summary>
    public int playerCount => setup.playerCount;

    /// <summary>0 after <see cref="Start"/>, 1 during and after the first tick.</summary>
    public int tick => header.tick;

    public Fixed deltaTime => Fixed.FromRaw(65536 / MatchSetup.TicksPerSecond);
    public ref FixedRandom random => ref header.random;
    public int entityCount => entities.count;

    /// <summary>The events of the latest tick. They are output, so they are neither copied nor checksummed.</summary>
    public EventQueue events { get; } = new();

    /// <summary>Default outside a system's update.</summary>
    internal SystemRun currentRun { get; private set; }

    /// <summary>Initialises the systems, then creates the map's entities.</summary>
    public void Start()
    {
        foreach (GameSystem system in setup.systems.all)
            system.OnInit(this);
        foreach (PlacedEntity placed in map.entities)
            placed.Create(this);
    }

    /// <summary>Runs one tick: pending joins, then every enabled system in list order.</summary>
    public void Simulate()
    {
        header.tick++;
        events.Clear();
        entities.ReleaseDestroyed();
        AdmitArrivals();
        foreach (GameSystem system in Receivers<GameSystem>())
        {
            currentRun = new SystemRun(++runCount, entities.newestVersion);
            system.Update(this);
        }
        currentRun = default;
        Array.Clear(commands);
    }

    public void CopyFrom(Frame source)
    {
        header = source.header;
        entities.CopyFrom(source.entities);
        stores.CopyFrom(source.stores);
        source.joinData.CopyTo(joinData, 0);
        source.commands.CopyTo(commands, 0);
        arrivals.Clear();
        arrivals.AddRange(source.arrivals);
        foreach (IFrameCache cache in caches)
            cache.Invalidate();
    }

    /// <summary>Equal for equal states on every machine and in every build.</summary>
    public ulong Checksum() => stores.Checksum() + entities.Checksum(Layout<Header>.Hash(header, 0));

    public EntityId Create() => entities.Create();

    public EntityId Create(AssetRef<EntityPrototype> prototype) => assets.Get(prototype).Create(this, null, null);

    /// <summary>Creates the entity in place, so that component-added receivers already see where it is.</summary>
    public EntityId Create(AssetRef<EntityPrototype> prototype, FixedTransform transform) =>
        assets.Get(prototype).Create(this, transform, null);

    public bool Exists(EntityId entity) => entities.Exists(entity);

    /// <summary>Every component-removed receiver still sees the whole entity. False if it was gone already.</summary>
    public bool Destroy(EntityId entity)
    {
        if (!entities.BeginDestroy(entity))
            return false;
        stores.RemoveComponents(this, entity);
        entities.EndDestroy(entity);
        return true;
    }

    public bool Has<T>(EntityId entity) where T : unmanaged, IComponent =>
        entities.Exists(entity) && Components<T>().Has(entity.index);

    /// <summary>The entity must have the component.</summary>
    public ref T Get<T>(EntityId entity) where T : unmanaged, IComponent
    {
        ComponentStore<T> store = Components<T>();
        if (!entities.Exists(entity) || !store.Has(entity.index))
            throw Missing(entity, typeof(T));
        return ref store[entity.index];
    }

    /// <summary>Gives a copy; write through <see cref="Get"/> or <see cref="Find{T}(EntityId, out bool)"/>.</summary>
    public bool TryGet<T>(EntityId entity, out T component) where T : unmanaged, IComponent
    {
        ref T stored = ref Find<T>(entity, out bool found);
        component = found ? stored : default;
        return found;
    }

    /// <summary>The reference is null unless <paramref name="found"/>.</summary>
    public ref T Find<T>(EntityId entity, out bool found) where T : unmanaged, IComponent
    {
        ComponentStore<T> store = Components<T>();
        found = entities.Exists(entity) && store.Has(entity.index);
        return ref found ? ref store[entity.index] : ref Unsafe.NullRef<T>();
    }

    /// <summary>Adds and signals. False, with nothing changed, if the entity has the component already or is gone.</summary>
    public bool Add<T>(EntityId entity, in T component = default) where T : unmanaged, IComponent
    {
        ComponentStore<T> store = Components<T>();
        if (!entities.Exists(entity) || store.Has(entity.index))
            return false;
        store.Put(entity.index, component);
        store.SignalAdded(this, entity);
        return true;
    }

    /// <summary>Overwrites the component, or adds it if it is missing.</summary>
    public void Set<T>(EntityId entity, in T component) where T : unmanaged, IComponent
    {
        if (Has<T>(entity))
            Get<T>(entity) = component;
        else
            Add(entity, component);
    }

    public bool Remove<T>(EntityId entity) where T : unmanaged, IComponent =>
        entities.Exists(entity) && Components<T>().Remove(this, entity);

    internal int Count<T>() where T : unmanaged, IComponent => Components<T>().count;

    public EntityFilter With<A>() where A : unmanaged, IComponent => new(entities, Components<A>(), null, null, null);

    public EntityFilter With<A, B>() where A : unmanaged, IComponent where B : unmanaged, IComponent =>
        new(entities, Components<A>(), Components<B>(), null, null);

    public EntityFilter With<A, B, C>()
        where A : unmanaged, IComponent where B : unmanaged, IComponent where C : unmanaged, IComponent =>
        new(entities, Components<A>(), Components<B>(), Components<C>(), null);

    public EntityFilter With<A, B, C, D>()
        where A : unmanaged, IComponent where B : unmanaged, IComponent
        where C : unmanaged, IComponent where D : unmanaged, IComponent =>
        new(entities, Components<A>(), Components<B>(), Components<C>(), Components<D>());

    /// <summary>The frame's one value of this type; all zero until written.</summary>
    public ref T Global<T>() where T : unmanaged => ref stores.Get<GlobalStore<T>>().value;

    /// <summary>The frame's one list of this element type; empty until written.</summary>
    internal FrameList<T> GlobalList<T>() where T : unmanaged => stores.Get<ListStore<T>>().global;

    public ListHandle<T> AllocateList<T>(int capacity = 8) where T : unmanaged => stores.Get<ListStore<T>>().Allocate(capacity);

    /// <summary>The handle must be allocated.</summary>
    public FrameList<T> List<T>(ListHandle<T> handle) where T : unmanaged => stores.Get<ListStore<T>>().Resolve(handle);

    /// <summary>Frees the list, if there is one, and clears the handle.</summary>
    public void FreeList<T>(ref ListHandle<T> handle) where T : unmanaged
    {
        if (handle.isAllocated)
            stores.Get<ListStore<T>>().Free(handle);
        handle = default;
    }

    /// <summary>This frame's own working memory of one kind. Nothing in it may decide a result that the state does not.</summary>
    internal T Cache<T>() where T : class, IFrameCache, new()
    {
        foreach (IFrameCache cache in caches)
        {
            if (cache is T known)
                return known;
        }
        var created = new T();
        caches.Add(created);
        return created;
    }

    public T? Find<T>(AssetRef<T> asset) where T : Asset => assets.Find(asset);

    /// <summary>The asset must exist.</summary>
    public T Get<T>(AssetRef<T> asset) where T : Asset => assets.Get(asset);

    /// <summary>The enabled systems that implement a signal's interface, in list order. Raise a signal by calling each.</summary>
    public Receivers<T> Receivers<T>() where T : class => new(this, setup.systems.Implementing<T>());

    /// <summary>Queues an event for the view, which gets it after the tick.</summary>
    public void Raise<T>(in T happened) where T : unmanaged, IEvent => events.Add(happened);

    internal bool IsEnabled<T>() where T : GameSystem => Receivers<T>().MoveNext();

    public void Disable<T>() where T : GameSystem => SetEnabled<T>(false);

    /// <summary>This tick's input of a slot. It may be overwritten, also for slots that nobody is connected to.</summary>
    public ref T Input<T>(int player) where T : unmanaged => ref Global<InputSlots<T>>()[player];

    /// <summary>Sets a slot's input for the coming tick, deriving button edges from what was fed before.</summary>
    public void FeedInput<T>(int player, T held) where T : unmanaged
    {
        ref T previous = ref Global<FedInput<T>>().slots[player];
        ButtonEdges<T>.Derive(ref held, ref previous);
        previous = held;
        Input<T>(player) = held;
    }

    public Command? CommandOf(int player) => commands[player];

    /// <summary>Sets a player's one command for the coming tick.</summary>
    public void FeedCommand(int player, Command? command) => commands[player] = command;

    /// <summary>Lets a player join at the start of the coming tick.</summary>
    public void FeedJoin(int player, JoinData data) => arrivals.Add((player, data));

    public JoinData? JoinDataOf(int player) => joinData[player];

    internal bool IsSystemEnabled(int index) => (header.enabledSystems >> index & 1) != 0;

    internal ComponentStore<T> Components<T>() where T : unmanaged, IComponent => stores.Get<ComponentStore<T>>();

    static InvalidOperationException Missing(EntityId entity, Type component) => new($"{entity} has no {component.Name}.");

    void SetEnabled<T>(bool enabled) where T : GameSystem
    {
        foreach ((int index, T system) in setup.systems.Implementing<T>())
        {
            if (IsSystemEnabled(index) == enabled)
                continue;
            header.enabledSystems ^= 1UL << index;
            if (enabled)
                system.OnEnabled(this);
            else
                system.OnDisabled(this);
        }
    }

    void AdmitArrivals()
    {
        foreach ((int player, JoinData data) in arrivals)
        {
            bool firstTime = joinData[player] == null;
            joinData[player] = data;
            header.joinedPlayers |= 1 << player;
            foreach (IPlayerAdded receiver in Receivers<IPlayerAdded>())
                receiver.OnPlayerAdded(this, player, firstTime);
        }
        arrivals.Clear();
    }

    struct Header
    {
        public int tick;
        public int joinedPlayers;
        public ulong enabledSystems;
        public FixedRandom random;
    }
}

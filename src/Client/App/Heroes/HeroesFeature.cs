/*
 * Keeps the player's owned heroes, loads and saves them, and carries out the free and paid changes
 * to them. LoadData and UnlockHero both build a hero with CreateHero and register it with Add,
 * which hooks its callbacks, so that a change the hero reports marks the progress as changed and
 * reaches the messenger as an event. Methods that cost resources check their conditions, pay
 * through the rewards feature and only then change the hero. Tick updates the whole roster, and
 * deck changes go to the story's current squad when there is one.
 */
namespace Velkas.Client.App.Heroes;

/// <summary>The roster of owned heroes: unlocking, levelling, energy recovery, and experience and refills for resources.</summary>
public sealed class HeroesFeature : AppFeatureBase, IStorableAppFeature, IHaveEventsAppFeature
{
    public const string EnergyDrinkResource = "EnergyDrink";

    public EventMessenger events { get; } = new();

    public ItemCollection<string, AppHero> heroes { get; } = new(FeatureId.Heroes);

    /// <summary>Unlocked since start-up and not yet presented; the home screen takes them from the front.</summary>
    public List<AppHero> newHeroes { get; } = [];

    public string type => FeatureId.Heroes;

    public void LoadData(UserProgressData userData)
    {
        HeroesProgressData? record = userData.GetFeatureProgressData<HeroesProgressData>(type);
        // Loading replaces the roster, so loading twice does not list a hero twice; without a
        // record the roster ends up empty.
        heroes.Clear();
        foreach (AppHeroData? data in record?.heroes ?? [])
        {
            // Null entries in the saved list are skipped. Loaded heroes raise no HeroAdded and do
            // not enter newHeroes.
            if (data != null)
                Add(CreateHero(data));
        }
    }

    public void SaveData(UserProgressData userData) =>
        userData.SetFeatureProgressData(type, new HeroesProgressData
        {
            type = type,
            heroes = [.. heroes.GetAllItems().Select(hero => hero.GetData())],
        });

    /// <summary>Starts full, and takes a place in the current squad's deck when one is free.</summary>
    /// <exception cref="InvalidOperationException">The hero is already owned.</exception>
    public AppHero UnlockHero(string heroId)
    {
        if (heroes.ContainsItem(heroId))
            throw new InvalidOperationException("Hero already unlocked " + heroId);
        AppHeroTemplate template = features.staticData.staticAppData.heroes[heroId];
        // Full energy is the energyMax of the first entry in heroLevels, the one for level index
        // 0.
        AppHero hero = CreateHero(new AppHeroData { id = heroId, energy = template.heroLevels[0].energyMax });
        Add(hero);
        if (features.story?.squads?.currentSquad is { } squad)
            PutIntoDeck(squad, hero);
        newHeroes.Add(hero);
        features.userProgress.SetChangedFlag();
        // Raised last, so listeners already find the hero in the roster, in newHeroes and, if it
        // got a place, in the deck.
        events.Raise(new SimpleEvent<AppHero>(HeroesEventType.HeroAdded, hero));
        return hero;
    }

    public bool LevelUpHero(AppHero hero)
    {
        if (!hero.LevelUpHero())
            return false;
        // Sent whether or not this hero is in the deck; a refused level-up has returned before
        // this and sends nothing.
        features.story?.squads?.currentSquad?.NotifyBattleDeckChanged();
        return true;
    }

    public bool RestoreHeroEnergyForEnergyDrink(AppHero hero)
    {
        // The energy test comes first and short-circuits, so a full hero costs no drink.
        if (hero.energy >= hero.energyMax || !features.rewards.PayPrice(ResourcePrice(EnergyDrinkResource, 1)))
            return false;
        hero.RestoreEnergy();
        return true;
    }

    public static string? GetExpResourceByRarity(CardRarity rarity) => rarity switch
    {
        CardRarity.Common => "ExpCommon",
        CardRarity.Rare => "ExpRare",
        CardRarity.Epic => "ExpEpic",
        CardRarity.Legendary => "ExpLegendary",
        _ => null,
    };

    /// <summary>One unit of the rarity's experience resource per point.</summary>
    public bool AddExpForResource(AppHero hero, int addExp)
    {
        // Payment is the last test, so a zero or negative amount, or a rarity without a resource,
        // takes nothing. Adding 30 points to a Rare hero costs 30 ExpRare.
        if (addExp <= 0 || GetExpResourceByRarity(hero.rarity) is not { } resource
            || !features.rewards.PayPrice(ResourcePrice(resource, addExp)))
            return false;
        hero.AddExp(addExp);
        return true;
    }

    /// <summary>All or nothing.</summary>
    public bool DecreaseBattleHeroesEnergy(IReadOnlyList<AppHero?> battleHeroes, int value)
    {
        // Everyone is checked before anyone is charged: with energies 3 and 1 and a value of 2 the
        // result is false and both keep their energy. Empty places are ignored.
        if (battleHeroes.Any(hero => hero != null && hero.energy < value))
            return false;
        foreach (AppHero? hero in battleHeroes)
            hero?.DecreaseEnergy(value);
        return true;
    }

    public void CallHeroesChanged() { }

    protected override void SetUp() => callTick = true;

    protected override void TearDown() => heroes.Dispose();

    protected override void Tick()
    {
        foreach (AppHero hero in heroes.GetAllItems())
            hero.Update();
    }

    static OpenedRewardData ResourcePrice(string resourceId, int value) =>
        new() { items = [new ResourceRewardData { itemId = resourceId, value = value }] };

    /// <summary>A deck with heroes takes the new one in its first gap, else at its end while it is short of three.</summary>
    static void PutIntoDeck(StorySquadModel squad, AppHero hero)
    {
        IReadOnlyList<AppHero?> deck = squad.battleDeck;
        // True for a list of gaps and for an empty list alike; the hero then goes to index 1.
        if (deck.All(member => member == null))
            squad.SetHeroAt(1, hero);
        else if (!squad.AddHeroToDeck(hero) && deck.Count < StorySquadModel.DeckSize)
            squad.SetHeroAt(deck.Count, hero);
        else
            return;
        squad.NotifyBattleDeckChanged();
    }

    AppHero CreateHero(AppHeroData data)
    {
        StaticDataFeature staticData = features.staticData;
        return new AppHero(data, staticData.staticAppData, staticData.staticGameData, staticData.staticGameViewData);
    }

    void Add(AppHero hero)
    {
        // Hooked before the hero enters the roster, so no listed hero lacks its handlers.
        hero.onUpgraded += OnHeroUpgraded;
        hero.onChanged += OnHeroChanged;
        heroes.AddItem(hero);
    }

    void OnHeroUpgraded(AppHero hero)
    {
        features.userProgress.SetChangedFlag();
        events.Raise(new SimpleEvent<AppHero>(HeroesEventType.HeroUpgraded, hero));
    }

    void OnHeroChanged(AppHero hero)
    {
        features.userProgress.SetChangedFlag();
        events.Raise(new SimpleEvent<AppHero>(HeroesEventType.HeroChanged, hero));
    }
}

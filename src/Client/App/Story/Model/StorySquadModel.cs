namespace Velkas.Client.App.Story.Model;

/// <summary>A camp's squad and its battle deck: hero slots, where null is an empty slot.</summary>
public sealed class StorySquadModel(int id, StoryCampModel? camp, IAppFeatureProvider features) : IDisposable
{
    public const int DeckSize = 3;

    readonly List<AppHero?> deck = [];
    IAppFeatureProvider? features = features;

    public int id { get; } = id;

    public StoryCampModel? camp { get; private set; } = camp;

    /// <summary>Adding and removing keep its length; only randomising sets it, to three slots.</summary>
    public IReadOnlyList<AppHero?> battleDeck => deck;

    public bool isDisposed { get; private set; }

    /// <summary>A squad without camp writes camp id 0.</summary>
    public StorySquadData GetData() => new() { id = id, campId = camp?.id ?? 0, battleDeck = deck.ConvertAll(hero => hero?.id) };

    public void SetData(StorySquadData? data)
    {
        if (data == null)
            return;
        if (data.id != id)
            throw new InvalidOperationException($"StorySquadModel SetData {id} data id invalid ({data.id})");
        camp = features?.story.camps.GetItem(data.campId);
        deck.Clear();
        foreach (string? heroId in data.battleDeck ?? [])
            deck.Add(string.IsNullOrEmpty(heroId) ? null : features?.heroes.heroes.GetItem(heroId));
    }

    /// <summary>Prefers heroes with energy; those without are drawn only when fewer than three have any.</summary>
    public void RandomizeBattleDeck() => RandomizeFrom(features?.heroes.heroes.GetAllItems() ?? []);

    internal void RandomizeFrom(IEnumerable<AppHero?> heroes)
    {
        List<AppHero> pool = [.. heroes.OfType<AppHero>()];
        List<AppHero> ready = [.. pool.Where(hero => hero.energy > 0)];
        deck.Clear();
        for (int i = 0; i < DeckSize; i++)
        {
            AppHero? pick = ready.Count > 0 ? RandomUtils.RandomListElement(ready) : RandomUtils.RandomElement(pool);
            if (pick != null)
            {
                ready.Remove(pick);
                pool.Remove(pick);
            }
            deck.Add(pick);
        }
        features?.userProgress.SetChangedFlag();
        features?.analytics?.SendRandomizeHeroes();
        NotifyBattleDeckChanged();
    }

    /// <summary>Fills the first empty slot; false when there is none. It does not look for the hero in the deck.</summary>
    public bool AddHeroToDeck(AppHero hero)
    {
        int slot = deck.IndexOf(null);
        if (slot < 0)
            return false;
        deck[slot] = hero;
        NotifyBattleDeckChanged();
        return true;
    }

    /// <summary>Empties the hero's slot; a hero not in the deck changes nothing.</summary>
    public void RemoveHeroFromDeck(AppHero hero)
    {
        int slot = deck.IndexOf(hero);
        if (slot < 0)
            return;
        deck[slot] = null;
        NotifyBattleDeckChanged();
    }

    /// <summary>Puts a hero into a slot, or empties it, padding the deck with empty slots up to it.</summary>
    public void SetHeroAt(int slot, AppHero? hero)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        while (deck.Count <= slot)
            deck.Add(null);
        deck[slot] = hero;
    }

    /// <summary>Every deck edit goes through here, and each must be saved: nothing else saves it at quit.</summary>
    public void NotifyBattleDeckChanged()
    {
        features?.userProgress.SetChangedFlag();
        features?.heroes.events.Raise(new SimpleEvent(HeroesEventType.BattleDeckChanged));
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        deck.Clear();
        (camp, features) = (null, null);
    }
}

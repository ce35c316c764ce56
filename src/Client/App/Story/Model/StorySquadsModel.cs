/*
 * Keeps the squads by id, remembers which one is current, and converts both to and from the save
 * record. Deck edits are forwarded to the squad, which marks the change and raises the deck event
 * itself. Heroes and camps must be loaded before SetData, because the records name them by id and
 * are resolved on the spot.
 */
namespace Velkas.Client.App.Story.Model;

/// <summary>The squads, made only from saved data. The campaign has one, the current squad.</summary>
public sealed class StorySquadsModel(IAppFeatureProvider features) : IDisposable
{
    readonly KeyedList<int, StorySquadModel> squads = new();
    IAppFeatureProvider? features = features;

    public StorySquadModel? currentSquad { get; private set; }

    public IReadOnlyList<StorySquadModel> items => squads.items;

    /// <summary>
    /// Saved with the squads, so that numbering goes on after a load.
    /// </summary>
    public int lastItemId { get; private set; }

    public bool isDisposed { get; private set; }

    public StorySquadModel? GetItem(int id) => squads.Get(id);

    public void SetCurrentSquad(StorySquadModel? squad) => currentSquad = squad;

    /// <summary>
    /// Raises the counter first: after 4 the new squad gets 5. It does not become the current
    /// squad.
    /// </summary>
    public StorySquadModel AddNewItem(StoryCampModel? camp) => Add(new StorySquadModel(++lastItemId, camp, features!));

    public StorySquadsData GetData() => new()
    {
        items = [.. squads.items.Select(squad => squad.GetData())],
        lastItemId = lastItemId,
        currentSquad = currentSquad?.id ?? 0,
    };

    /// <summary>Ends with a deck change, so that deck views refresh after loading.</summary>
    public void SetData(StorySquadsData? data)
    {
        Clear();
        lastItemId = data?.lastItemId ?? 0;
        if (data != null && features != null)
        {
            foreach (StorySquadData? record in data.items ?? [])
            {
                if (record == null)
                    continue;
                var squad = new StorySquadModel(record.id, features.story.camps.GetItem(record.campId), features);
                // Fills the deck before the squad is added, so the collection receives it
                // complete.
                squad.SetData(record);
                Add(squad);
            }
            // Looked up by id, so it has to follow the loop that adds the squads.
            currentSquad = GetItem(data.currentSquad);
        }
        features?.heroes.events.Raise(new SimpleEvent(HeroesEventType.BattleDeckChanged));
    }

    /// <summary>
    /// Draws from the heroes of the squad's camp, whereas the squad's own RandomizeBattleDeck draws
    /// from all heroes. Without a camp the pool is empty.
    /// </summary>
    public void RandomizeBattleDeck(StorySquadModel squad) => squad.RandomizeFrom(squad.camp?.heroes ?? []);

    public bool AddHeroToDeck(StorySquadModel squad, AppHero hero) => squad.AddHeroToDeck(hero);

    public void RemoveHeroFromDeck(StorySquadModel squad, AppHero hero) => squad.RemoveHeroFromDeck(hero);

    public void Clear()
    {
        // The id counter is left as it is; SetData overwrites it separately.
        squads.Clear();
        currentSquad = null;
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        Clear();
        features = null;
    }

    StorySquadModel Add(StorySquadModel squad) => squads.Add(squad.id, squad);
}

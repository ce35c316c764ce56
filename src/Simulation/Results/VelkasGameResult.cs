/*
 * Holds the final figures of a match as a tree: players with their heroes, and the loot left over.
 * MakeClone on the result creates an empty one and fills it through CopyPropertiesTo, while the
 * nested types build their copies directly, taking nested lists and dictionaries through
 * CloneUtils. Each field is copied by hand, so a new one must be added to its type's copying code,
 * or clones keep its default.
 */
using Zorv.Core;

namespace Velkas.Simulation.Results;

public sealed class VelkasGameResult : GameResultBase, IClonable<VelkasGameResult>
{
    public List<VelkasPlayerResult> players = [];

    /// <summary>What was in the backpack at the end.</summary>
    public List<VelkasInventoryItemResult> loot = [];

    public float matchDurationSeconds;
    public int backpackItemsAtEnd;

    public VelkasGameResult MakeClone()
    {
        var clone = new VelkasGameResult();
        CopyPropertiesTo(clone);
        return clone;
    }

    public override void CopyPropertiesTo(GameResultBase target)
    {
        base.CopyPropertiesTo(target);
        // Any other kind of target gets only the winner, reason and frame from the base.
        if (target is not VelkasGameResult result)
            return;
        result.players = CloneUtils.CloneList(players)!;
        result.loot = CloneUtils.CloneList(loot)!;
        result.matchDurationSeconds = matchDurationSeconds;
        result.backpackItemsAtEnd = backpackItemsAtEnd;
    }
}

public sealed class VelkasPlayerResult : IClonable<VelkasPlayerResult>
{
    public int playerId;
    public int teamId;
    /// <summary>
    /// May be null; MakeClone passes it on as it is.
    /// </summary>
    public string? userId;
    public List<VelkasHeroResult> heroStats = [];

    public VelkasPlayerResult MakeClone() =>
        new() { playerId = playerId, teamId = teamId, userId = userId, heroStats = CloneUtils.CloneList(heroStats)! };
}

public sealed class VelkasHeroResult(string unitTemplateId) : IClonable<VelkasHeroResult>
{
    public string unitTemplateId = unitTemplateId;
    public int exp;
    public int damage;
    public OrderedDictionary<string, int> abilityUsages = [];

    /// <summary>By the victim's unit template id.</summary>
    public OrderedDictionary<string, int> kills = [];

    public int chestsOpened;

    /// <summary>
    /// The id goes through the constructor, the only one this class has, and the rest through the
    /// initializer.
    /// </summary>
    public VelkasHeroResult MakeClone() => new(unitTemplateId)
    {
        exp = exp,
        damage = damage,
        abilityUsages = CloneUtils.CloneDictionarySimple(abilityUsages)!,
        kills = CloneUtils.CloneDictionarySimple(kills)!,
        chestsOpened = chestsOpened,
    };
}

public sealed class VelkasInventoryItemResult : IClonable<VelkasInventoryItemResult>
{
    public string itemId = "";
    public int count;

    public VelkasInventoryItemResult MakeClone() => new() { itemId = itemId, count = count };
}

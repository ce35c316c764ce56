/*
 * Turns the last frame of a match into one player's result: the outcome, the heroes' statistics
 * and experience, and the loot. Read makes a row for each deck hero, AddBattleStats fills the rows
 * from the frame, and AddExperience works from those totals. Backpack supplies both the item count
 * and the loot, but CarriedOut lets the loot through only after a win with a squad member still
 * alive.
 */
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.SceneLink;
using Velkas.Simulation.Looting;
using Velkas.Simulation.Match;
using Velkas.Simulation.Players;
using Velkas.Simulation.Results;

namespace Velkas.Client.App.Results;

/// <summary>Reads what one player has won from the last frame of a match. It changes nothing.</summary>
public sealed class GameResultReader(Frame frame, int player)
{
    const string UnknownVictim = "unknown";

    readonly EntityId playerEntity = VelkasSimulationGame.FindPlayerEntityBySlot(frame, player);

    /// <summary>A wiped squad can leave too, but does not get the marker.</summary>
    public bool isWin => frame.Has<EvacuatedMarker>(playerEntity);

    /// <summary>The hero's id within the id of one of its unit templates.</summary>
    public static string HeroIdOf(string unitTemplateId) => unitTemplateId.Split('_')[0];

    /// <summary>The backpack's stacks, if a living hero carried them out.</summary>
    public IEnumerable<(string id, int count)> CarriedOut() =>
        isWin && !PlayerControllerUtils.AreAllSquadMembersDead(frame, playerEntity) ? Backpack() : [];

    /// <param name="deck">The unit template ids of the deck's heroes, without empty slots.</param>
    public VelkasGameResult Read(string? userId, IEnumerable<string> deck)
    {
        // The rows are shared objects that the next two calls fill in place.
        List<VelkasHeroResult> heroes = [.. deck.Select(id => new VelkasHeroResult(id))];
        AddBattleStats(heroes);
        // Must follow AddBattleStats, since it reads the damage and chests summed there.
        AddExperience(heroes);
        // Without a win the winning team is 0 and the loot is empty, yet backpackItemsAtEnd still
        // counts what was held. Stacks of one id are merged: 3 and 2 become a single entry of 5.
        return new VelkasGameResult
        {
            winnerTeamId = isWin ? GameControllerSystem.playerTeamId : 0,
            frame = frame.tick,
            matchDurationSeconds = frame.gameController.gameTime.ToFloat(),
            backpackItemsAtEnd = Backpack().Sum(stack => stack.count),
            players =
            [
                new() { playerId = player, teamId = GameControllerSystem.playerTeamId, userId = userId, heroStats = heroes },
            ],
            loot =
            [
                .. CarriedOut().Where(stack => stack.id != "").GroupBy(stack => stack.id, stack => stack.count)
                    .Select(counts => new VelkasInventoryItemResult { itemId = counts.Key, count = counts.Sum() }),
            ],
        };
    }

    /// <summary>
    /// Empty when the player has no inventory or its list was never allocated. The configs are
    /// looked up as the stacks are enumerated, so the frame must still be readable then.
    /// </summary>
    IEnumerable<(string id, int count)> Backpack() =>
        frame.TryGet(playerEntity, out Velkas.Simulation.Looting.Inventory backpack) && backpack.items.isAllocated
            ? frame.List(backpack.items).ToArray().Where(item => item.type != InventoryItemType.None)
                .Select(item => (frame.Get(item.config).id, InventoryUtils.GetItemCount(item)))
            : [];

    void AddBattleStats(List<VelkasHeroResult> heroes)
    {
        ListHandle<HeroBattleStat> handle = frame.gameController.heroBattleStats;
        HeroBattleStat[] rows = handle.isAllocated ? frame.List(handle).ToArray() : [];
        Log.Info($"[XP] heroBattleStats.count={rows.Length} player={player}");
        foreach (HeroBattleStat row in rows.Where(row => row.player == player))
        {
            // A row whose hero config cannot be found, or has no id, is credited to nobody.
            if (frame.Find(row.sourceHeroConfig)?.id is not { Length: > 0 } id)
                continue;
            // An exact template id comes first; failing that, the row's id is tried as a bare hero
            // id. A row for "knight" thus finds the deck's "knight_2", but a row for "knight_3"
            // does not.
            VelkasHeroResult? hero = heroes.FindLast(each => each.unitTemplateId == id)
                ?? heroes.Find(each => HeroIdOf(each.unitTemplateId) == id);
            if (hero == null)
                Log.Info($"[XP] stat sourceTemplateId={id} not in heroStatsByTemplateId");
            else
                AddRow(hero, row);
        }

        foreach (VelkasHeroResult hero in heroes)
        {
            string kills = string.Join(';', hero.kills.Select(kill => $"{kill.Key}:{kill.Value}"));
            Log.Info($"[XP] hero {hero.unitTemplateId} damage={hero.damage} kills={kills} chests={hero.chestsOpened}");
        }
    }

    void AddRow(VelkasHeroResult hero, HeroBattleStat row)
    {
        // Several rows can belong to one hero, so values are added up. Each is rounded down before
        // adding: damage of 10.6 and 5.6 gives 15, not 16. Negative values count as 0.
        hero.damage += Math.Max(0, FixedMath.FloorToInt(row.damage));
        hero.chestsOpened += Math.Max(0, row.chestsOpened);
        // Leaves victims without a kill out of the hero's kills.
        if (row.kills <= 0)
            return;
        string victim = frame.Find(row.targetUnitConfig)?.id is { Length: > 0 } id ? id : UnknownVictim;
        // Victims that cannot be named are pooled under one key.
        hero.kills[victim] = hero.kills.GetValueOrDefault(victim) + row.kills;
    }

    /// <summary>The squad shares its chests' experience evenly; damage counts for the hero that dealt it.</summary>
    void AddExperience(List<VelkasHeroResult> heroes)
    {
        // Chests are pooled over the squad first: with four heroes who opened 3, 1, 0 and 0, each
        // earns the experience of one chest.
        Fixed forChests = heroes.Sum(hero => hero.chestsOpened) * MagicNumbers.heroChestExpPerChest;
        foreach (VelkasHeroResult hero in heroes)
        {
            // An empty deck does not reach this division, as the loop has no rows.
            Fixed earned = forChests / heroes.Count + MagicNumbers.heroDamageExpFactor * hero.damage;
            // The defeat scale covers chest and damage experience alike, and rounding down comes
            // last, so fractions of both still add up.
            hero.exp = FixedMath.FloorToInt(isWin ? earned : earned * MagicNumbers.heroDefeatExpScale);
        }
    }
}

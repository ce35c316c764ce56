namespace Workbench.Matches;

/// <param name="isIdle">The squad stands where it starts, without the autopilot, and the round runs to its end.</param>
sealed record MatchRequest(
    string map, int seed, string[] heroes, int enemyLevelModifier, int maxTicks, int rollback, bool isIdle = false);

/// <param name="outcome">"evacuated", "wiped", "timeout" or "stopped".</param>
/// <param name="damage">The damage each hero of the squad dealt, by hero id, rounded down.</param>
/// <param name="heroesLost">Members of the squad that were down when its match ended.</param>
/// <param name="falls">Each time a hero of the squad fell while the round ran: what felled it, from where, and where the squad was heading.</param>
/// <param name="damageTaken">Health the squad lost, by the kind of unit that dealt it and the site that unit came from.</param>
/// <param name="friendlyFire">
/// The part of <paramref name="damageTaken"/> that the squad's own heroes dealt, by hero and by why the shot hit a squad
/// mate (see <see cref="FriendlyFireRecorder"/>).
/// </param>
/// <param name="autoFireHolds">
/// For each hero of the squad, its automatic shots and the holds for a squad mate, each judged by a test of the whole cone
/// of the shot (see <see cref="AutoFireHoldRecorder"/>).
/// </param>
/// <param name="loot">The backpack at the end, by item id.</param>
sealed record MatchReport(
    string outcome,
    int ticks,
    string checksum,
    SortedDictionary<string, int> loot,
    Dictionary<string, int> exp,
    int kills,
    SortedDictionary<string, int> damage,
    SortedDictionary<string, int> heroKills,
    int heroesLost,
    List<HeroFall> falls,
    SortedDictionary<string, int> damageTaken,
    SortedDictionary<string, SortedDictionary<string, int>> friendlyFire,
    SortedDictionary<string, AutoFireHolds> autoFireHolds,
    int peakEntities,
    double meanTickMs,
    double p99TickMs,
    double bytesPerTick);

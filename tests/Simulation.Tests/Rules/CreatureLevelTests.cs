using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Velkas.Simulation.Damage;
using Velkas.Simulation.Units;

namespace Velkas.Simulation.Tests.Rules;

public sealed class CreatureLevelTests
{
    /// <summary>Every creature the game ships, read from the content so that a new kind is covered as well.</summary>
    static readonly EntityPrototype[] creatures = [.. TestMatch.assets.All<EntityPrototype>()
        .Where(prototype => prototype.path.StartsWith("Game/Entities/Units/", StringComparison.Ordinal)
            && prototype.components.TryGet(out Unit _) && prototype.components.TryGet(out Health _))];

    /// <summary>The threat's level adds a tenth of a creature's base health a level, and no more past level 10.</summary>
    [Theory]
    [InlineData(0, 1.0), InlineData(1, 1.1), InlineData(5, 1.5), InlineData(10, 2.0), InlineData(13, 2.0)]
    public void A_creature_of_a_higher_threat_has_a_tenth_more_of_its_base_health_a_level(int level, double factor)
    {
        Assert.True(creatures.Length >= 9, $"only {creatures.Length} creature kinds found");
        var match = new TestMatch(modifier: level);
        Assert.All(creatures, prototype =>
        {
            prototype.components.TryGet(out Health spawn);
            double expected = Real(spawn.healthMax) * factor;
            EntityId creature = match.Place(prototype.path["Game/Entities/".Length..^"EntityPrototype".Length], 20, 20);
            Health health = match.frame.Get<Health>(creature);
            Assert.Equal(level, match.frame.Get<Unit>(creature).level);
            Assert.Equal(expected, Real(health.healthMax), expected * 1e-4);
            Assert.Equal(health.healthMax, health.health);
        });
    }

    static double Real(Fixed value) => value.raw / 65536.0;
}

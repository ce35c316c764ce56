/*
 * Exercises feature unlocks and requirement checks against a running test app. The unlock tests
 * look at what a new player starts with, then follow an unlock made in play through its event, the
 * changed flag and a restart. The requirement tests hand the checker a requirement directly and
 * compare its verdict, or the exception it throws, with the expected one.
 */
using Platform.Scene;
using Velkas.Client.App.Requirements;
using Velkas.Client.App.Unlocks;
using VelkasShared.Ids;
using VelkasShared.Requirements;
using Zorv.Core.Events;

namespace Velkas.Client.Tests.App.Unlocks;

public class UnlocksFeatureTests
{
    [Fact]
    public void A_new_user_gets_the_journey_unlocks_at_once_and_the_home_only_after_the_camp()
    {
        List<string> warnings = [];
        Action<LogLevel, string> record = (level, text) => warnings.Add(text);
        // Subscribed before the app is created, so that warnings raised during start-up are
        // caught; the finally block removes the handler even when an assertion fails, or it would
        // stay attached after this test.
        Log.written += record;
        try
        {
            using var app = new TestApp(isNewPlayer: true);
            UnlocksFeature unlocks = app.features.unlocks;
            Assert.True(unlocks.IsFeatureUnlocked(FeatureUnlockId.Market) && unlocks.IsFeatureUnlocked(FeatureUnlockId.Inventory));
            Assert.False(unlocks.IsFeatureUnlocked(FeatureUnlockId.Home) || unlocks.IsFeatureUnlocked(FeatureUnlockId.FuelRegen));
            Assert.False(unlocks.IsFeatureUnlocked(null));
            Assert.DoesNotContain(app.errors, error => error.Contains("Unknown requirement"));

            // They unlock once the whole profile is loaded, not in the middle of it where the change would go unheard.
            Assert.DoesNotContain(warnings, warning => warning.StartsWith("Unexpected event"));
        }
        finally
        {
            Log.written -= record;
        }
    }

    [Fact]
    public void An_unlock_in_play_is_announced_once_saved_and_kept_even_when_the_table_lacks_it()
    {
        using var app = new TestApp();
        List<string> announced = [];
        app.features.unlocks.events.AddListener(UnlocksEventType.FeatureUnlocked, e => announced.Add(((SimpleEvent<string>)e).value));
        app.features.userProgress.ResetChangedFlag();

        app.features.unlocks.SetAppFeatureUnlocked("Retired");
        // Repeats an id that is already unlocked: the event must not be raised again, so the list
        // keeps one entry.
        app.features.unlocks.SetAppFeatureUnlocked("Retired");
        Assert.Equal(["Retired"], announced);
        Assert.True(app.features.userProgress.isChanged);

        app.Restart();
        Assert.True(app.features.unlocks.IsFeatureUnlocked("Retired"));
        Assert.True(app.features.unlocks.IsFeatureUnlocked(FeatureUnlockId.Home));
    }

    /// <summary>
    /// Each row holds a requirement, the amount of Bits owned and the expected verdict. No
    /// requirement and an empty composite both hold. The limit of HasNoResource is strict: with a
    /// value of 5 it holds at 4 Bits and fails at 5.
    /// </summary>
    public static TheoryData<RequirementData?, int, bool> Requirements => new()
    {
        { null, 0, true },
        { new Composite_RequirementData(), 0, true },
        { new JourneyLevelCompleted_RequirementData { levelNumber = 99 }, 0, true },
        { new Impossible_RequirementData(), 0, false },
        { new HasNoResource_RequirementData { resourceId = "Bits", resourceValue = 5 }, 4, true },
        { new HasNoResource_RequirementData { resourceId = "Bits", resourceValue = 5 }, 5, false },
        { new HasResource_RequirementData { resourceId = "", resourceValue = 1 }, 9, false },
        {
            new Composite_RequirementData
            {
                // Nine Bits are more than the 2 asked for, so the false verdict comes from the
                // impossible item: one failing item fails the composite.
                items = [new HasResource_RequirementData { resourceId = "Bits", resourceValue = 2 }, new Impossible_RequirementData()],
            },
            9, false
        },
    };

    [Theory]
    [MemberData(nameof(Requirements))]
    public void Requirements_read_the_inventory_as_the_table_says(RequirementData? requirement, int bits, bool holds)
    {
        using var app = new TestApp();
        app.features.inventory.resources.SetValue("Bits", bits);
        Assert.Equal(holds, RequirementChecker.Check(requirement, app.features));
    }

    [Fact]
    public void A_requirement_kind_the_checker_cannot_decide_fails_loudly_by_name()
    {
        using var app = new TestApp();
        var error = Assert.Throws<NotImplementedException>(() => RequirementChecker.Check(new FeatureUnlocked_RequirementData(), app.features));
        // The message carries the type's name without its _RequirementData ending.
        Assert.Equal("Unknown requirement type: FeatureUnlocked", error.Message);
    }
}

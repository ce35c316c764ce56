namespace Velkas.Client.App.Heroes;

/// <summary>Raised on the heroes feature's messenger.</summary>
public enum HeroesEventType
{
    _First = AppEventTypeOffsets.HeroesEventType,

    /// <summary>The hero (<see cref="AppHero"/>) joined the roster.</summary>
    HeroAdded,

    /// <summary>The hero (<see cref="AppHero"/>) changed.</summary>
    HeroChanged,

    /// <summary>The hero (<see cref="AppHero"/>) changed level.</summary>
    HeroUpgraded,

    /// <summary>No payload. Raised by the squads after every deck edit and load.</summary>
    BattleDeckChanged,

    Last,
}

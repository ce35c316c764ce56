namespace Platform.Deterministic.Players;

/// <summary>
/// A player's discrete request. Its public fields travel in declared order; properties stay behind. It is run again when
/// its tick is re-simulated.
/// </summary>
public abstract class Command;

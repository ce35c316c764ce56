/*
 * Mark a game's start and end without data or entity.
 */
namespace Velkas.Simulation.Events;

public readonly record struct EventOnGameStarted : IEvent;

public readonly record struct EventOnGameEnded : IEvent;

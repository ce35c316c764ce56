/*
 * Each class turns one piece of an entity's simulation state into a yes or no for its view.
 * Subscribe names the events after which the answer may differ, and ReadState works it out from
 * the frame. The handlers ignore the event's data and only call Evaluate, so the frame stays the
 * one source of the answer.
 */
using Platform.Deterministic.Frames;
using Platform.Deterministic.Sessions;
using Velkas.Simulation.Events;
using Velkas.Simulation.Glowing;
using Velkas.Simulation.Spawning;
using Velkas.Simulation.Units;

namespace Velkas.Client.View.Entities;

/// <summary>True while the entity is active; one that cannot be switched off always is.</summary>
public sealed class ActiveEntityStateView : BinaryEntityStateView
{
    protected override void Subscribe()
    {
        SubscribeOwn<EventOnEntityActivated>(_ => Evaluate());
        SubscribeOwn<EventOnEntityDeactivated>(_ => Evaluate());
    }

    /// <summary>
    /// An entity without the component counts as active.
    /// </summary>
    protected override bool ReadState(Frame frame, EntityId entity) =>
        !frame.TryGet(entity, out Activatable activatable) || activatable.active;
}

/// <summary>
/// The exact opposite of DeadEntityStateView: both test the same marker and listen to the same two
/// events.
/// </summary>
public sealed class AliveEntityStateView : BinaryEntityStateView
{
    protected override void Subscribe()
    {
        SubscribeOwn<EventOnEntityDeath>(_ => Evaluate());
        SubscribeOwn<EventOnEntityRespawn>(_ => Evaluate());
    }

    protected override bool ReadState(Frame frame, EntityId entity) => !frame.Has<DeadMarker>(entity);
}

/// <summary>Its true trigger is "Die" and its false one "Revive"; its true effect is where a bullet's impact shows.</summary>
public sealed class DeadEntityStateView : BinaryEntityStateView
{
    protected override void Subscribe()
    {
        SubscribeOwn<EventOnEntityDeath>(_ => Evaluate());
        SubscribeOwn<EventOnEntityRespawn>(_ =>
        {
            SimLog.Info("OnRespawn");
            Evaluate();
        });
    }

    protected override bool ReadState(Frame frame, EntityId entity) => frame.Has<DeadMarker>(entity);
}

/// <summary>
/// True for a glow level above zero; a level of 0 or a missing Glow gives false here and in
/// GlowWeakedEntityStateView alike.
/// </summary>
public sealed class GlowEntityStateView : BinaryEntityStateView
{
    protected override void Subscribe() => SubscribeOwn<EventOnGlowLevelChanged>(_ => Evaluate());

    protected override bool ReadState(Frame frame, EntityId entity) => frame.TryGet(entity, out Glow glow) && glow.glowLevel > 0;
}

/// <summary>
/// True for a level below zero, so at level -1 this is true and GlowEntityStateView false.
/// </summary>
public sealed class GlowWeakedEntityStateView : BinaryEntityStateView
{
    protected override void Subscribe() => SubscribeOwn<EventOnGlowLevelChanged>(_ => Evaluate());

    protected override bool ReadState(Frame frame, EntityId entity) => frame.TryGet(entity, out Glow glow) && glow.glowLevel < 0;
}

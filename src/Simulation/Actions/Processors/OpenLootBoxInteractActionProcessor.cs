/*
 * Announces the search at its start, then on completion marks the box opened, credits the opener,
 * rolls the loot and raises the closing event. The opened flag is tested at both stages, so when
 * two units search one box only the first to finish gets loot from it.
 */
namespace Velkas.Simulation.Actions.Processors;

/// <summary>Opens a chest or searches a corpse, and scatters what it held in front of it.</summary>
public sealed class OpenLootBoxInteractActionProcessor : InteractActionProcessor
{
    private const int RandomSearchRange = 2;
    private const int NearestSearchRange = 16;

    public override void ProcessStartAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        EntityId target = TargetOf(ref action);
        if (frame.TryGet(target, out LootBox box) && !box.opened)
            frame.Raise(new EventOnLootBoxOpening(target, entity));
    }

    public override void ProcessCompleteAction(Frame frame, EntityId entity, ref CurrentAction action)
    {
        EntityId target = TargetOf(ref action);
        ref LootBox box = ref frame.Find<LootBox>(target, out bool isBox);
        if (!isBox || box.opened)
            return;
        // Written through the ref, so the flag is stored in the component itself.
        box.opened = true;
        HeroStatsSystem.RegisterChestOpened(frame, entity);
        // A box without a template still counts as opened and still raises the event.
        if (frame.Find(box.lootGen) is { } template)
            DropLoot(frame, entity, target, template);
        frame.Raise(new EventOnLootBoxOpened(target, entity));
    }

    private static void DropLoot(Frame frame, EntityId opener, EntityId box, LootGenTemplate template)
    {
        FixedTransform transform = frame.Get<FixedTransform>(box);
        frame.TryGet(box, out BodyProps body);
        FixedVector3 anchor = transform.ToWorld(body.center);
        // The offset is in the box's own space, along its z axis: a sizeRadius of 2 puts the
        // origin 3 units from the body center.
        FixedVector3 origin = transform.ToWorld(body.center + new FixedVector3(0, 0, body.sizeRadius + 1));
        for (int roll = 0; roll < template.rolls; roll++)
        {
            // Each roll draws from the full list, so one entry can come up several times.
            LootGenItem item = template.items[frame.random.NextInclusive(0, template.items.Count - 1)];
            // A draw without a valid prototype uses up its roll: five rolls with two such draws
            // spawn three items.
            if (frame.Find(item.itemConfig) is not { lootPrototype.isValid: true } config)
                continue;
            SpawnUtils.TryResolveDropPositionOnNavmesh(
                frame, origin, FixedVector3.up, RandomSearchRange, NearestSearchRange, anchor, out FixedVector3 position);
            SpawnUtils.SpawnEntity(
                frame, position, transform.rotation, opener, config.lootPrototype, snapToGround: true, spawnLevelAdd: 0);
        }
    }
}

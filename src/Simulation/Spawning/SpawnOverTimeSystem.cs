/*
 * Runs two timers per spawner: one starts waves, the other lets out the units of a staggered wave
 * one by one. Update starts a wave only while the spawner is alive and active, and StartWave
 * either spawns the units at once or adds them to delayedSpawnCount for the second timer. Both
 * ways end in SpawnOne.
 */
namespace Velkas.Simulation.Spawning;

/// <summary>Lets spawners send out their waves.</summary>
public sealed class SpawnOverTimeSystem : EntitySystem<SpawnOverTime, FixedTransform>
{
    protected override void Update(Frame frame, EntityId entity, ref SpawnOverTime spawner, ref FixedTransform transform)
    {
        // A living spawner without an Activatable counts as working.
        bool isWorking = !frame.Has<DeadMarker>(entity) && (!frame.TryGet(entity, out Activatable state) || state.active);
        // The wave timer stands still while the spawner is not working, as the && then skips
        // CountDown.
        if (isWorking && Timer.CountDown(ref spawner.cooldown, frame.deltaTime) && frame.Find(spawner.spawnData) is { } wave)
            StartWave(frame, entity, ref spawner, transform, wave);

        // A wave that has begun comes out in full, whatever becomes of the spawner.
        if (Timer.CountDown(ref spawner.delayedSpawnCooldown, frame.deltaTime) && spawner.delayedSpawnCount > 0
            && frame.Find(spawner.spawnData) is { } data)
        {
            // At most one waiting unit comes per tick. The timer also runs with none waiting, so
            // the first can come in the very tick its wave starts.
            spawner.delayedSpawnCooldown = DrawCooldown(frame, data.delayedSpawnCooldown, data.delayedSpawnCooldownSpread);
            spawner.delayedSpawnCount--;
            SpawnOne(frame, entity, spawner, transform, data);
        }
    }

    static void StartWave(Frame frame, EntityId entity, ref SpawnOverTime spawner, in FixedTransform transform, SpawnData data)
    {
        spawner.cooldown = DrawCooldown(frame, data.cooldown, data.cooldownSpread);
        // With a spawnCount of 3 and a spawnCountMax of 0, a wave is exactly 3.
        int count = data.spawnCountMax > data.spawnCount
            ? frame.random.NextInclusive(data.spawnCount, data.spawnCountMax)
            : data.spawnCount;
        if (data.delayedSpawnCooldown > 0)
        {
            // Added, not set, so that the rest of an earlier wave is kept: 3 left and 4 new make
            // 7.
            spawner.delayedSpawnCount += count;
            return;
        }

        for (int i = 0; i < count; i++)
            SpawnOne(frame, entity, spawner, transform, data);
    }

    static void SpawnOne(Frame frame, EntityId entity, in SpawnOverTime spawner, in FixedTransform transform, SpawnData data)
    {
        // When no ground position is found, the unit still appears, at the plain offset from the
        // spawner.
        if (!SpawnUtils.FindRandomPositionOnGroud(frame, transform.position, data.spawnOffset, data.spawnRange, out var at, true))
            at = transform.position + data.spawnOffset;
        SpawnUtils.SpawnEntity(
            frame, at, transform.rotation, entity, data.spawnEntityPrototype, data.snapToGround, spawner.spawnLevelAdd);
    }

    /// <summary>
    /// A cooldown of 10 with a spread of 0.2 gives 8 to 12. Without a spread nothing is drawn from
    /// frame.random.
    /// </summary>
    static Fixed DrawCooldown(Frame frame, Fixed cooldown, Fixed spread) =>
        spread == 0 ? cooldown : frame.random.NextInclusive(cooldown * (1 - spread), cooldown * (1 + spread));
}

/*
 * When the game starts, sets max health by level for units without a PlayerLink, then copies the
 * level of each unit that spawns others into its SpawnOverTime as the level to add.
 */
namespace Velkas.Simulation.Units;

/// <summary>Applies their levels to the units placed on the map.</summary>
public sealed class UnitMapInitSystem : GameSystem, IOnGameStarted
{
    public void OnGameStarted(Frame frame, ref GameController gameController)
    {
        foreach (EntityId unit in frame.With<Unit, Health>())
        {
            if (!frame.Has<PlayerLink>(unit))
                UnitLevelHealthUtils.ApplyMaxHealthFromUnitLevel(frame, unit);
        }

        foreach (EntityId spawner in frame.With<Unit, SpawnOverTime>())
            frame.Get<SpawnOverTime>(spawner).spawnLevelAdd = frame.Get<Unit>(spawner).level;
    }
}

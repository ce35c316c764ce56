/*
 * Runs each unit's glow through one tick: drain, burn, button input, then a fresh look at the
 * level. Every change of value made here or through AddGlowValue ends in UpdateGlowLevel, which
 * compares it with the thresholds and leaves the switch to SetGlowLevel. That stores the level and
 * raises a signal, and OnGlowLevelChanged answers such a signal by swapping the unit's movement
 * settings.
 */
namespace Velkas.Simulation.Glowing;

/// <summary>Drains glow, and lets its level slow a unit down or speed it up and burn it.</summary>
public sealed class GhoulGlowSystem : EntitySystem<Glow>, IOnGlowLevelChanged
{
    public const int glowLevelWeaked = -1;
    public const int glowLevelNormal = 0;
    public const int glowLevelBoosted = 1;
    const int ButtonStepPerTick = 10;

    public static Fixed glowValueMin => 0;
    public static Fixed glowValueNormal => 1000;
    public static Fixed glowValueMax => 1200;
    public static Fixed normalToWeakedGlowValue => 250;
    public static Fixed weakedToNormalGlowValue => 500;
    public static Fixed boostedToNormalGlowValue => 1000;
    /// <summary>
    /// One above glowValueNormal, so a unit filled to 1000 stays normal and only an overcharge
    /// boosts it.
    /// </summary>
    public static Fixed normalToBoostedGlowValue => 1001;

    /// <summary>Glow per second.</summary>
    public static Fixed glowConsumeRate => 1;

    /// <summary>Health per second while boosted.</summary>
    public static Fixed glowDamageRate => 10;

    protected override void Update(Frame frame, EntityId entity, ref Glow glow)
    {
        if (glow.glowValue > glowValueMin)
            glow.glowValue = FixedMath.Max(glowValueMin, glow.glowValue - frame.deltaTime * glowConsumeRate);
        // The level still dates from the last update, so a unit whose glow has just drained to
        // 1000 burns for this one tick more. The unit is named as both parties of the hit.
        if (glow.glowLevel >= glowLevelBoosted && frame.Has<Health>(entity))
            frame.SignalEntityHit(entity, entity, frame.deltaTime * glowDamageRate);
        if (frame.TryGet(entity, out PlayerControlMarker control))
        {
            ref Input input = ref frame.InputOf(control.player);
            // The step is per tick and not scaled by deltaTime, unlike the drain: one tick of
            // ability2 lifts 1000 to 1010, enough for a boost.
            if (input.ability1.isDown)
                glow.glowValue = FixedMath.Max(glowValueMin, glow.glowValue - ButtonStepPerTick);
            if (input.ability2.isDown)
                glow.glowValue = FixedMath.Min(glowValueMax, glow.glowValue + ButtonStepPerTick);
        }

        UpdateGlowLevel(frame, entity, ref glow);
    }

    public void OnGlowLevelChanged(Frame frame, EntityId entity, int glowLevel)
    {
        // The reference may be used only when walks is true, hence the test before the assignment.
        ref CharacterController character = ref frame.Find<CharacterController>(entity, out bool walks);
        if (!walks || !frame.TryGet(entity, out GlowMovementModifier modifier))
            return;
        character.settings = glowLevel switch
        {
            < glowLevelNormal => modifier.weakedControllerSettings,
            glowLevelNormal => modifier.normalControllerSettings,
            _ => modifier.boostedControllerSettings,
        };
    }

    public static void AddGlowValue(Frame frame, EntityId entity, ref Glow glow, Fixed addValue, bool overCharge)
    {
        // Without overCharge the cap of 1000 lies below the boost threshold, so such a charge
        // leads to the normal level at most.
        glow.glowValue = FixedMath.Min(glow.glowValue + addValue, overCharge ? glowValueMax : glowValueNormal);
        UpdateGlowLevel(frame, entity, ref glow);
    }

    /// <summary>The thresholds up and down differ, so that the level does not flicker.</summary>
    public static void UpdateGlowLevel(Frame frame, EntityId entity, ref Glow glow)
    {
        // Downward checks come before upward ones, and each jump skips the middle level: a boosted
        // unit at 200 goes straight to weakened, a weakened one at 1100 straight to boosted.
        // Between 250 and 500 the unit keeps the level it had.
        if (glow.glowLevel >= glowLevelNormal && glow.glowValue <= normalToWeakedGlowValue)
            SetGlowLevel(frame, entity, ref glow, glowLevelWeaked);
        if (glow.glowLevel >= glowLevelBoosted && glow.glowValue <= boostedToNormalGlowValue)
            SetGlowLevel(frame, entity, ref glow, glowLevelNormal);
        if (glow.glowLevel < glowLevelBoosted && glow.glowValue >= normalToBoostedGlowValue)
            SetGlowLevel(frame, entity, ref glow, glowLevelBoosted);
        if (glow.glowLevel < glowLevelNormal && glow.glowValue >= weakedToNormalGlowValue)
            SetGlowLevel(frame, entity, ref glow, glowLevelNormal);
    }

    public static void SetGlowLevel(Frame frame, EntityId entity, ref Glow glow, int glowLevel)
    {
        // Signals go out only for real changes, and the new level is stored first.
        if (glow.glowLevel == glowLevel)
            return;
        SimLog.Debug($"SetGlowLevel {glowLevel} {glow.glowValue}");
        glow.glowLevel = glowLevel;
        frame.SignalGlowLevelChanged(entity, glowLevel);
    }
}

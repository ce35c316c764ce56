/*
 * Draws the visuals of a heal over time while leaving the healer's animation untouched.
 * AbilityEntityStateView calls SpawnHealAllyTickVisuals for each tick with the two body centres,
 * and the method creates a beam and, if configured, a glow. A beam made from a template is moved
 * by HealAllyBeamFxMover. The spawned objects carry their own timers, so nothing here keeps track
 * of them.
 */
using Platform.Deterministic.Frames;
using Velkas.Simulation.Abilities;

namespace Velkas.Client.View.Abilities;

/// <summary>A healer keeps its own motion; each heal tick draws a beam to the one healed and a glow on it.</summary>
public sealed class HealAllyAbilityViewConfig : AbilityViewConfig
{
    static readonly Color fallbackBeamColor = new(0.35f, 0.92f, 1, 0.9f);

    public string beamFxTemplatePath = "";
    public string targetHealFxTemplatePath = "";

    /// <summary>Seconds.</summary>
    public float beamDuration = 0.35f, beamDestroyDelay = 0.2f;

    /// <summary>
    /// Makes OnAbilityCast skip its checks for a controller; the empty OnCast and OnExecute match
    /// this by setting no override and no trigger.
    /// </summary>
    public override bool UsesAnimatorControllerLayer => false;

    public override bool Matches(AbilityConfig abilityConfig) => abilityConfig is HealAllyAbilityConfig;

    public override void OnCast(AbilityEntityStateView view)
    {
    }

    public override void OnExecute(AbilityEntityStateView view)
    {
    }

    public void SpawnHealAllyTickVisuals(GameView? gameView, Vector3 worldFrom, Vector3 worldTo, EntityId targetRef)
    {
        float duration = MathF.Max(beamDuration, 0.01f);
        // The plain line stands in only for an empty path. A path that is set but does not load
        // gives no beam at all.
        if (beamFxTemplatePath == "")
        {
            var beam = new SceneObject("HealAllyBeam");
            beam.Add(new LineView
            {
                start = worldFrom, end = worldTo, startWidth = 0.12f, endWidth = 0.06f,
                color = fallbackBeamColor, material = Material.transparent,
            });
            beam.DestroyAfter(duration);
        }
        else if (Load(gameView, beamFxTemplatePath) is { } template)
        {
            SceneObject beam = template.Instantiate();
            beam.position = worldFrom;
            Vector3 along = worldTo - worldFrom;
            // Points closer than 0.001 apart, whose squared length is 1e-6, give no usable
            // direction to face.
            beam.rotation = along.LengthSquared() <= 1e-6f ? Quaternion.Identity : Rotation.Facing(along);
            (beam.Get<HealAllyBeamFxMover>() ?? beam.Add<HealAllyBeamFxMover>()).Initialize(worldFrom, worldTo, duration);
            // With the defaults the beam travels for 0.35 seconds, rests at the target for 0.2 and
            // is gone after 0.55.
            beam.DestroyAfter(duration + MathF.Max(beamDestroyDelay, 0));
        }

        if (targetHealFxTemplatePath == "" || Load(gameView, targetHealFxTemplatePath) is not { } glowTemplate)
            return;
        SceneObject glow = glowTemplate.Instantiate();
        glow.position = worldTo;
        // With a view for the target the glow moves along with it; otherwise it stays at the point
        // of the tick.
        if (gameView?.entityViewUpdater?.GetView(targetRef) is { } target)
        {
            glow.SetParent(target.sceneObject);
            glow.localPosition = default;
        }

        // Lasts at least half a second, so the default beam time of 0.35 becomes 0.5 here.
        glow.DestroyAfter(MathF.Max(duration, 0.5f));
    }

    static ViewTemplate? Load(GameView? gameView, string address) =>
        gameView != null ? gameView.assetProvider.Load<ViewTemplate>(address) : Stage.current.assets.Load<ViewTemplate>(address);
}

/*
 * Holds the settings of an entity's HUD, with health bar sizes added for units. MemberwiseClone
 * keeps the runtime type, so the base MakeClone also serves UnitHudViewData.
 */
namespace VelkasShared.StaticGame;

public class EntityHudViewData : IClonable<EntityHudViewData>
{
    public string? viewTemplate;

    public virtual EntityHudViewData MakeClone() => (EntityHudViewData)MemberwiseClone();

    public virtual void CopyParametersTo(EntityHudViewData target) => target.viewTemplate = viewTemplate;
}

public sealed class UnitHudViewData : EntityHudViewData
{
    public float healthBarSize;
    public float healthBarHeight;

    public override void CopyParametersTo(EntityHudViewData target)
    {
        base.CopyParametersTo(target);
        // Throws for a target that is not a UnitHudViewData, after the base field has been
        // written.
        var copy = (UnitHudViewData)target;
        copy.healthBarSize = healthBarSize;
        copy.healthBarHeight = healthBarHeight;
    }
}

/*
 * Holds the data of an entity, with weapons and abilities added for units. MakeClone creates an
 * instance of its own class, CopyInto passes it to the virtual CopyParametersTo, and the unit
 * override copies the base fields before its own. A further subclass has to override both methods,
 * or its clone would lack its type and fields.
 */
using VelkasShared.Game.Data;

namespace VelkasShared.StaticGame;

public class EntityTemplate : IClonable<EntityTemplate>
{
    public string id = "";
    public int level;

    /// <summary>The simulation prototype's name; see <see cref="Game.EntityPrototypePaths"/>.</summary>
    public string? entityPrototype;

    /// <summary>A key of <see cref="StaticGameViewData.entities"/>.</summary>
    public string? viewDataId;

    public EntityType type;
    public List<string> tags = [];

    public virtual EntityTemplate MakeClone() => CopyInto(new EntityTemplate());

    public virtual void CopyParametersTo(EntityTemplate target)
    {
        target.id = id;
        target.level = level;
        target.entityPrototype = entityPrototype;
        target.viewDataId = viewDataId;
        target.type = type;
        // Builds a new list, so changing the tags of the copy leaves these alone. Null tags would
        // throw here.
        target.tags = [.. tags];
    }

    protected EntityTemplate CopyInto(EntityTemplate target)
    {
        CopyParametersTo(target);
        return target;
    }
}

/// <summary>Its weapons and abilities are in the slot order of its prototype.</summary>
public sealed class UnitEntityTemplate : EntityTemplate
{
    public List<WeaponTemplate> weapons = [];
    public List<AbilityTemplate> abilities = [];

    public UnitEntityTemplate() => type = EntityType.Unit;

    public override EntityTemplate MakeClone() => CopyInto(new UnitEntityTemplate());

    public override void CopyParametersTo(EntityTemplate target)
    {
        base.CopyParametersTo(target);
        // The target must be a unit template as well; otherwise the cast throws with the base
        // fields already overwritten.
        var copy = (UnitEntityTemplate)target;
        copy.weapons = CloneUtils.CloneList(weapons);
        copy.abilities = CloneUtils.CloneList(abilities);
    }
}

/*
 * Holds how an entity is shown, with ability and weapon cards added for heroes. Cloning runs from
 * MakeClone through CopyInto to the virtual CopyParametersTo, so a subclass needs its own
 * MakeClone to keep its type and its own CopyParametersTo to keep its fields.
 */
namespace VelkasShared.StaticGame;

public class EntityViewData : CardViewData, IClonable<EntityViewData>
{
    public string? viewTemplate;
    public EntityHudViewData? hud;

    /// <summary>A view template key per entity state.</summary>
    public OrderedDictionary<int, string>? stateTemplates;

    public string? spawnSound;

    public virtual EntityViewData MakeClone() => CopyInto(new EntityViewData());

    public virtual void CopyParametersTo(EntityViewData target)
    {
        // CardViewData has no copy method, so its fields are listed here; one added there must be
        // added here too.
        target.id = id;
        target.name = name;
        target.description = description;
        target.icon = icon;
        target.viewTemplate = viewTemplate;
        target.hud = CloneUtils.Clone(hud);
        // The values are strings, so copying the table without cloning its values is enough.
        target.stateTemplates = CloneUtils.CloneDictionarySimple(stateTemplates);
        target.spawnSound = spawnSound;
    }

    protected EntityViewData CopyInto(EntityViewData target)
    {
        CopyParametersTo(target);
        return target;
    }
}

/// <summary>Its cards are in slot order.</summary>
public sealed class HeroViewData : EntityViewData
{
    public List<AbilityViewData>? abilities;
    public List<WeaponViewData>? weapons;

    public override EntityViewData MakeClone() => CopyInto(new HeroViewData());

    public override void CopyParametersTo(EntityViewData target)
    {
        base.CopyParametersTo(target);
        // Only a HeroViewData can be the target, though the signature accepts the base type.
        var copy = (HeroViewData)target;
        copy.abilities = CloneUtils.CloneList(abilities);
        copy.weapons = CloneUtils.CloneList(weapons);
    }
}

/*
 * Gives each action kind twice: as a StringHash for use at run time and, in Str, as the text that
 * the hash is built from. A new kind needs a constant in Str and a hash field that reads it, so
 * that the text is written only once.
 */
namespace VelkasShared.Game.Data;

/// <summary>Action kinds of the static data; not the simulation's enumeration of the same name.</summary>
public static class EntityActionType
{
    /// <summary>
    /// These fields are filled once, when the class is initialised. Their order does not matter,
    /// since each reads only a constant and none reads another field.
    /// </summary>
    public static readonly StringHash Sequence = new(Str.Sequence);
    public static readonly StringHash Log = new(Str.Log);
    public static readonly StringHash Simple = new(Str.Simple);
    public static readonly StringHash Spawn = new(Str.Spawn);
    /// <summary>
    /// Built from the same text as AnimationPropertyId.Die, so the hash alone does not tell an
    /// action from an animation property. The same holds for Revive.
    /// </summary>
    public static readonly StringHash Die = new(Str.Die);
    public static readonly StringHash Move = new(Str.Move);
    public static readonly StringHash Hit = new(Str.Hit);
    public static readonly StringHash Heal = new(Str.Heal);
    public static readonly StringHash Stun = new(Str.Stun);
    public static readonly StringHash AddEffect = new(Str.AddEffect);
    public static readonly StringHash Revive = new(Str.Revive);
    public static readonly StringHash UnlockEntity = new(Str.UnlockEntity);
    public static readonly StringHash OpenInventory = new(Str.OpenInventory);
    public static readonly StringHash ExchangeItems = new(Str.ExchangeItems);
    public static readonly StringHash Take = new(Str.Take);
    public static readonly StringHash TakeOff = new(Str.TakeOff);
    public static readonly StringHash TakeControl = new(Str.TakeControl);
    public static readonly StringHash Escape = new(Str.Escape);
    public static readonly StringHash ResetTarget = new(Str.ResetTarget);
    public static readonly StringHash Speech = new(Str.Speech);
    public static readonly StringHash CharacterDialog = new(Str.CharacterDialog);

    /// <summary>
    /// The compiler copies constants into the assemblies that use them. After a text changes, those
    /// must be rebuilt too, or they keep the old text while the hash follows the new one.
    /// </summary>
    public static class Str
    {
        public const string Sequence = "Sequence";
        public const string Log = "Log";
        public const string Simple = "Simple";
        public const string Spawn = "Spawn";
        public const string Die = "Die";
        public const string Move = "Move";
        public const string Hit = "Hit";
        public const string Heal = "Heal";
        public const string Stun = "Stun";
        public const string AddEffect = "AddEffect";
        public const string Revive = "Revive";
        public const string UnlockEntity = "UnlockEntity";
        public const string OpenInventory = "OpenInventory";
        public const string ExchangeItems = "ExchangeItems";
        public const string Take = "Take";
        public const string TakeOff = "TakeOff";
        public const string TakeControl = "TakeControl";
        public const string Escape = "Escape";
        public const string ResetTarget = "ResetTarget";
        public const string Speech = "Speech";
        public const string CharacterDialog = "CharacterDialog";
    }
}

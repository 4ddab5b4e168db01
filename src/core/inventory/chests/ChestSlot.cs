namespace Velmora;

/// <summary>Where a chest waits to be opened. A <c>sys</c> value only marks where a group starts.</summary>
public enum ChestSlot
{
    None = 0,
    Crown = 10,
    sysWoodenSlots = 30,
    Wooden_1 = 31,
    Wooden_2 = 32,
    sysBattleSlots = 40,
    Battle_1 = 41,
    Battle_2 = 42,
    Battle_3 = 43,
    Battle_4 = 44,
}

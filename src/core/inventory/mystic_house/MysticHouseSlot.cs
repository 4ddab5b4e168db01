namespace Velmora;

/// <summary>The mystic house's three deals.</summary>
public enum MysticHouseSlot
{
    None = 0,
    Slot1 = 1,
    Slot2 = 2,
    Slot3 = 3,
}

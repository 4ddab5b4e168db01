namespace Velmora;

/// <summary>The two places for a time-limited offer.</summary>
public enum ShopOfferSlot
{
    None = 0,
    Slot1 = 1,
    Slot2 = 2,
}

namespace Velmora;

/// <summary>The shop's sticker slots.</summary>
public enum EmotionDealSlot
{
    None = 0,
    Slot1 = 1,
    Slot2 = 2,
    Slot3 = 3,
}

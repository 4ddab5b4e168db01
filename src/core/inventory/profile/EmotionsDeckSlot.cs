namespace Velmora;

/// <summary>The eight places for the stickers taken into battle.</summary>
public enum EmotionsDeckSlot
{
    None = 0,
    Slot1 = 1,
    Slot2 = 2,
    Slot3 = 3,
    Slot4 = 4,
    Slot5 = 5,
    Slot6 = 6,
    Slot7 = 7,
    Slot8 = 8,
}

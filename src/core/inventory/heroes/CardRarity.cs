namespace Velmora;

/// <summary>How rare a hero's cards are.</summary>
public enum CardRarity
{
    Common = 1,
    Rare = 4,
    Legendary = 6,
}

namespace Velmora;

/// <summary>The shop's slots for the day's cards.</summary>
public enum CardDealKind
{
    None = 0,
    Card1 = 1,
    Card2 = 2,
    Card3 = 3,
    Card4 = 4,
}

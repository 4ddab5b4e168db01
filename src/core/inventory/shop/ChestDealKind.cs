namespace Velmora;

/// <summary>The shop's chest slots. Those above <see cref="sysSpecialDeals"/> are timed offers.</summary>
public enum ChestDealKind
{
    None = 0,
    Chest1 = 1,
    Chest2 = 2,
    Chest3 = 3,
    Chest4 = 4,
    sysSpecialDeals = 100,
    SpecialDeal1 = 101,
    SpecialDeal2 = 102,
    SpecialDeal3 = 103,
    SpecialDeal4 = 104,
    SpecialDeal5 = 105,
    SpecialDeal6 = 106,
    SpecialDeal7 = 107,
}

namespace Velmora;

/// <summary>What a time-limited offer sells.</summary>
public enum ShopOfferKind
{
    None = 0,
    ArenaPack = 11,
    GemsSpecial = 12,
    Booster = 13,
    ChestAndBoosters = 14,
    GoldSpecial = 51,
    GemsMultiplier = 101,
}

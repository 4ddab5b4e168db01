namespace Velmora;

/// <summary>The gold packs, standing and special.</summary>
public enum GoldDealKind
{
    None = 0,
    Gold1 = 1,
    Gold2 = 2,
    Gold3 = 3,
    Gold4 = 4,
    Special1Low = 11,
    Special2High = 12,
    Special3Medium = 13,
}

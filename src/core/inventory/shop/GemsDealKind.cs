namespace Velmora;

/// <summary>The gem packs, standing and special.</summary>
public enum GemsDealKind
{
    None = 0,
    Gems1 = 1,
    Gems2 = 2,
    Gems3 = 3,
    Gems4 = 4,
    Gems5 = 5,
    Gems6 = 6,
    Special1Low = 11,
    Special2High = 12,
    Special3Medium = 13,
}

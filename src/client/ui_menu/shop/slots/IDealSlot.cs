namespace Velmora.Client;

/// <summary>A place in the shop that shows one deal.</summary>
interface IDealSlot<in TKind, in TDeal> : IPlaceable
{
    void Init(TKind kind, TDeal deal);
}
